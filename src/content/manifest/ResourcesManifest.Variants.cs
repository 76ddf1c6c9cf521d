namespace OVLibraryAssetBundle;

// Which package or path stands in for another.
public partial class ResourcesManifest
{
    /// <summary>False only for a package of a variant that is not enabled.</summary>
    public bool CheckValid(AssetBundleInfo info) =>
        assetBundlesWithVariant?.Contains(info.fileName) != true
        || variantGroups?.CheckAssetBundleEnabled(info) == true;

    /// <summary>The same package in the enabled variant; null if the manifest lacks that one.</summary>
    public AssetBundleInfo? RemapAssetBundleInfo(AssetBundleInfo assetBundleInfo)
    {
        var name = RemapVariantName(assetBundleInfo.assetBundleName);
        return name == assetBundleInfo.assetBundleName ? assetBundleInfo : GetAssetBundleInfo(name);
    }

    /// <summary>Turns "ui/bg" into "ui/hd/bg" while "hd" is enabled and has such an asset.</summary>
    public string RemapEnableVariantAssetPath(string asset)
    {
        if (MatchVariantAsset(asset) is not { } listed)
        {
            return asset;
        }

        if (_assetVariantDict[listed].GetEnabledVariant() is not { variantName: { Length: > 0 } variant }
            || listed.Contains(variant))
        {
            return listed;
        }

        var candidate = listed.Insert(listed.LastIndexOf('/') + 1, variant + "/");
        return _assetVariantDict.ContainsKey(candidate) ? candidate : listed;
    }

    protected bool IsActiveVariant(string variantName) => variantGroups?.IsEnabledVariant(variantName) ?? false;

    protected string RemapVariantName(string assetBundleName)
    {
        if (assetBundleName.Split('.') is not [var stem, var variant, ..] || IsActiveVariant(variant))
        {
            return assetBundleName;
        }

        return Array.Find(assetBundlesWithVariant ?? [], IsActiveSibling) ?? assetBundleName;

        bool IsActiveSibling(string name) =>
            name.Split('.') is [var itsStem, var itsVariant, ..] && itsStem == stem && IsActiveVariant(itsVariant);
    }

    private string? MatchVariantAsset(string asset)
    {
        if (_assetVariantDict.ContainsKey(asset))
        {
            return asset;
        }

        if (!isGreedyMode)
        {
            return null;
        }

        if (_greedyDict.TryGetValue(asset, out var known))
        {
            return known is not null && _assetVariantDict.ContainsKey(known) ? known : null;
        }

        return FirstOverlapping(_assetVariantDict.Keys, asset) is { } match ? _greedyDict[asset] = match : null;
    }
}
