namespace OVLibraryAssetBundle.LoadChecker;

/// <summary>A report on the loading of assets.</summary>
public sealed class CheckReportAsset
{
    public string createTime = "";
    public AssetLoadResult[] assetLogs = [];
}
