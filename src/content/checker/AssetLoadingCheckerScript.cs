namespace OVLibraryAssetBundle.LoadChecker;

/// <summary>Marks a scene whose loads a checking tool should record.</summary>
public sealed class AssetLoadingCheckerScript : Component
{
    public static bool shouldRecord = true;
}
