namespace OVLibraryAssetBundle.LoadChecker;

/// <summary>One row of a <see cref="CheckReportAsset"/>.</summary>
public sealed class AssetLoadResult
{
    public string asset = "";
    public bool isLoaded;
    public float time;
    public long iterateCount;
    public int loadedCount;
    public AssetLoadArgument argument;
}
