/*
 * Answers which variants are in force and which group owns an asset path. The queries read the
 * groups afresh on each call, while ToAssetVariantDictionary takes a snapshot that the manifest
 * keeps from its Build, so paths added later by FillAsset are missing there until the next Build.
 */
namespace OVLibraryAssetBundle;

/// <summary>All variant groups of a manifest.</summary>
public sealed class ProjectVariantGroups
{
    public VariantGroup?[]? data;

    private IEnumerable<VariantGroup> Groups => (data ?? []).OfType<VariantGroup>();

    /// <summary>
    /// A group without an enabled variant yields null and drops out here.
    /// </summary>
    private IEnumerable<VariantInfo> Enabled => Groups.Select(group => group.GetEnabledVariant()).OfType<VariantInfo>();

    public bool IsEmpty() => data.IsEmpty();

    public bool IsNotEmpty() => !IsEmpty();

    public VariantGroup? GetGroup(string variantName) => Groups.FirstOrDefault(group => group.Contains(variantName));

    /// <summary>
    /// Two groups that both enable "hd" give it once.
    /// </summary>
    public string[] GetEnabledVariants() => [.. Enabled.Select(variant => variant.variantName).Distinct()];

    /// <summary>
    /// The first group that contains the name decides; an unknown name gives false.
    /// </summary>
    public bool IsEnabledVariant(string variantName) =>
        GetGroup(variantName)?.GetEnabledVariant()?.variantName == variantName;

    public bool CheckAssetBundleEnabled(AssetBundleInfo info) =>
        Enabled.Any(variant => variant.Holds(info.assetBundleName));

    public void EnableGroupVariant(string variantName)
    {
        foreach (var group in Groups.Where(group => group.Contains(variantName)))
        {
            group.EnableVariant(variantName);
        }
    }

    /// <summary>Lists the asset in every variant that holds the package of that name.</summary>
    public void FillAsset(string name, string asset)
    {
        foreach (var variant in Groups.SelectMany(group => group.variants ?? []).Where(variant => variant.Holds(name)))
        {
            (variant.assets ??= []).Add(asset);
        }
    }

    /// <summary>The group of each asset path; of two groups that name a path the later has it.</summary>
    public Dictionary<string, VariantGroup> ToAssetVariantDictionary()
    {
        var groupOf = new Dictionary<string, VariantGroup>();
        foreach (var group in Groups)
        {
            var paths = (group.variants ?? []).SelectMany(variant => variant.assets ?? []);
            // An empty path lies within every other path, so as a key it could match any asset in
            // greedy mode.
            foreach (var path in paths.Concat(group.defaultAssets ?? []).Where(path => !string.IsNullOrEmpty(path)))
            {
                // Assigning, unlike Add, does not throw when two variants share a path.
                groupOf[path] = group;
            }
        }

        return groupOf;
    }
}
