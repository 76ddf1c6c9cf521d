namespace OVLibraryAssetBundle;

/// <summary>One alternative of a variant group, with the assets and packages that belong to it.</summary>
public sealed class VariantInfo
{
    public string variantName = "";
    public bool isEnable;
    public List<string>? assets;
    public List<string>? assetBundleNames;

    public override string ToString() => $"Variant : {variantName}    isEnable : {isEnable}";

    internal bool Holds(string packageName) => assetBundleNames?.Contains(packageName) ?? false;
}
