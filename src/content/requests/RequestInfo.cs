namespace OVLibraryAssetBundle.Request;

/// <summary>What to download, and where to put it.</summary>
public sealed class RequestInfo
{
    /// <summary>The manifest's own record: a size that a download learns is written into it.</summary>
    public required AssetBundleInfo assetBundleInfo;
    public required string savePath;
    public required string url;
}
