namespace OVLibraryAssetBundle;

/// <summary>Alternatives of which one is in force, such as the sharp and the small pictures.</summary>
public sealed class VariantGroup
{
    public string groupName = "";
    public List<VariantInfo>? variants = [];

    /// <summary>The asset paths that the variants replace.</summary>
    public List<string>? defaultAssets;

    /// <summary>A name that is not in the group disables every variant.</summary>
    public void EnableVariant(string variantName) =>
        variants?.ForEach(variant => variant.isEnable = variant.variantName == variantName);

    public bool Contains(string variantName) => GetVariant(variantName) is not null;

    public VariantInfo? GetEnabledVariant() => variants?.Find(variant => variant.isEnable);

    public VariantInfo? GetVariant(string variantName) => variants?.Find(variant => variant.variantName == variantName);

    public void AddAssetBundleVariant(string assetbundle, string variant)
    {
        if (GetVariant(variant) is not { } found)
        {
            (variants ??= []).Add(found = new VariantInfo { variantName = variant });
        }

        (found.assetBundleNames ??= []).AddMissing([assetbundle]);
    }

    public override string ToString() => "VariantGroup : " + groupName;
}
