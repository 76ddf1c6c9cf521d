using Brambleway.Engine.Storage;
using Brambleway.Engine.Web;
using Brambleway.Foundation.Files;

namespace OVLibraryAssetBundle;

/// <summary>Where package files live, and the chores around them.</summary>
public static class Utils
{
    public const string MAIN_MANIFEST_FILE_NAME = "AssetBundle";
    public const string RESOURCES_MANIFEST_FILE_NAME = "ResourcesManifest.cfg";
    public const string ROOT_FOLDER_NAME = "AssetBundle";
    public const string NATIVE_MANIFEST_EXTENSION = ".manifest";

    public static readonly string[] MAIN_CONFIG_NAME_ARRAY = [MAIN_MANIFEST_FILE_NAME, RESOURCES_MANIFEST_FILE_NAME];

    /// <summary>Set when the host's retry hook answers <see cref="CheckNetwork"/>.</summary>
    public static bool hasInput;

    /// <summary>The root of the read-only packages that ship with the game.</summary>
    public static string INITIAL_PATH => $"{Platform.STREAMING_ASSETS_PATH}/{ROOT_FOLDER_NAME}";

    /// <summary>The root of the working copies, which are what gets loaded.</summary>
    public static string LOCAL_RES_PATH => $"{Platform.PERSISTENT_DATA_PATH}/{ROOT_FOLDER_NAME}";

    public static string LOCAL_CACHE_PATH => LOCAL_RES_PATH + "/Cache";

    public static string IsCacheClearedKey => "IsCleared_" + App.Version;

    internal static string WorkingFolder => $"{LOCAL_RES_PATH}/{GameFolderName}/";

    private static string GameFolderName => SettingReader.ConfigObject.GameName.ToLowerInvariant();

    /// <summary>The path of a package's working copy. Throws for a name that leads out of the game's folder.</summary>
    public static string GetFileFullName(string file) => WorkingFolder + Confined(file);

    public static string GetInitialFileFullName(string file) => $"{INITIAL_PATH}/{GameFolderName}/{Confined(file)}";

    /// <summary>Deletes the working copies of all games, once for each version, if the settings ask for it.</summary>
    public static void ClearObsoleteCache()
    {
        if (!SettingReader.ConfigObject.IsClearCache || Preferences.ReadInt(IsCacheClearedKey) != 0)
        {
            return;
        }

        var exists = Directory.Exists(LOCAL_RES_PATH);
        Log.Info("Delete cached assetbundle: " + exists);
        if (exists)
        {
            Directory.Delete(LOCAL_RES_PATH, recursive: true);
        }

        Preferences.WriteInt(IsCacheClearedKey, 1);
    }

    /// <summary>A routine that makes a working copy. A failure is logged and leaves it missing.</summary>
    public static IEnumerator StartCopyInitialFile(string local_name) =>
        FileHelper.CopyStreamingAssetsToFile(GetInitialFileFullName(local_name), GetFileFullName(local_name));

    /// <summary>A routine that lasts while there is no network, asking the host's retry hook if there is one.</summary>
    public static IEnumerator CheckNetwork()
    {
        while (!Network.IsReachable)
        {
            if (AssetBundleManager.AssetBundleDelegates.OnClickRetry is not { } ask)
            {
                yield return null;
                continue;
            }

            ask(answer =>
            {
                hasInput = true;
                Log.Info("Clicked: " + answer);
            });

            // Always at least a frame, or a hook that answers at once would hang the game.
            yield return Wait.Until(static () => hasInput);
            hasInput = false;
        }
    }

    public static uint ComputeCRC32(Stream stream) => new CRC32().Compute(stream);

    /// <summary>0 for a file that does not exist.</summary>
    public static uint ComputeCRC32(string filename)
    {
        if (!File.Exists(filename))
        {
            return 0;
        }

        using var file = File.OpenRead(filename);
        return ComputeCRC32(file);
    }

    /// <summary>Why a manifest's file name cannot be used, or null when it names a file in the game's folder.</summary>
    internal static string? RefusalOf(string? file)
    {
        var folder = Path.GetFullPath(WorkingFolder);
        var isInside = file is not null && !file.Contains('\0')
            && Path.GetFullPath(folder + file) is var path
            && path.StartsWith(folder, StringComparison.Ordinal) && !Path.EndsInDirectorySeparator(path);
        return isInside ? null : $"The package file name '{file}' names no file inside the game's package folder.";
    }

    private static string Confined(string file) =>
        RefusalOf(file) is { } refusal ? throw new ArgumentException(refusal, nameof(file)) : file;
}
