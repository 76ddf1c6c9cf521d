namespace Brambleway.Foundation.Files;

/// <summary>The two folders that content lives in.</summary>
public static class Platform
{
    /// <summary>The read-only files that ship with the game.</summary>
    public static string STREAMING_ASSETS_PATH => App.PackagedFolder;

    /// <summary>The writable folder that outlasts a run.</summary>
    public static string PERSISTENT_DATA_PATH => App.DataFolder;
}
