using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Brambleway.Foundation.Serialization;

namespace OVLibraryAssetBundle;

/// <summary>Says which packages there are, what each holds and needs, and which variants are in force.</summary>
public partial class ResourcesManifest
{
    private const float BuildFrames = 30;

    private static ResourcesManifest? _instance;

    public string version = "";

    /// <summary>What the path of every asset in a package starts with.</summary>
    public string assetBundleLocateBasePath = "";

    /// <summary>Whether a path that is not listed may match a listed one that contains it or lies within it.</summary>
    public bool isGreedyMode;

    /// <summary>Whether the engine downloader hands the bytes of packages to the host for storing.</summary>
    public bool isUsingLRU;

    /// <summary>Lower-case paths that always come from the built-in resources.</summary>
    public List<string>? resourcesAssets;
    public ProjectVariantGroups? variantGroups;
    public string[]? assetBundlesWithVariant;
    public List<AssetBundleInfo>? assetBundleInfos = [];
    public List<SceneInfo>? sceneInfos = [];

    private readonly Dictionary<string, List<AssetBundleInfo>> _assetDict = [];
    private readonly Dictionary<string, AssetBundleInfo> _sceneDict = [];

    // Containment matches, with null for a miss. They only hold for the tables as they stood.
    private readonly Dictionary<string, string?> _greedyDict = [];
    private Dictionary<string, VariantGroup> _assetVariantDict = [];
    private HashSet<string>? _resourcesAssetHash;

    [AllowNull]
    public static ResourcesManifest Instance
    {
        get => _instance ??= new ResourcesManifest();
        set => _instance = value;
    }

    [JsonIgnore]
    public HashSet<string> resourcesAssetHash => _resourcesAssetHash ??= [.. resourcesAssets ?? []];

    [JsonIgnore]
    public Dictionary<string, VariantGroup> AssetVariantDict => _assetVariantDict;

    /// <summary>
    /// Overwrites the shared manifest from a JSON file, if there is one. It needs building afterwards.
    /// </summary>
    public static ResourcesManifest Load(string filePath)
    {
        if (File.Exists(filePath))
        {
            Instance.Reset();
            JsonMapping.Overwrite(Instance, File.ReadAllText(filePath));
        }

        return Instance;
    }

    /// <summary>A build stamp for this moment.</summary>
    public static string GetResVersion() => GameTime.LocalNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    /// <summary>Does nothing: the built-in resources are read-only. <see cref="SaveJson"/> writes a file.</summary>
    public bool Save() => true;

    public bool SaveJson(string filePath)
    {
        File.WriteAllText(filePath, ToJson());
        return true;
    }

    /// <summary>Forgets the packages and scenes; the variant groups and the switches stay.</summary>
    public void Reset()
    {
        assetBundleInfos?.Clear();
        sceneInfos?.Clear();
        _resourcesAssetHash = null;
        ClearTables();
    }

    /// <summary>
    /// A routine that fills the lookup tables over about half a second, to keep start-up frames short.
    /// </summary>
    public IEnumerator Build()
    {
        ClearTables();
        _assetVariantDict = variantGroups?.ToAssetVariantDictionary() ?? [];
        var packages = assetBundleInfos ?? [];
        var step = (int)Math.Ceiling(packages.Count / BuildFrames);
        for (var i = 0; i < packages.Count; i++)
        {
            ExecuteBuild(packages[i]);
            if (i % step == 0)
            {
                yield return null;
            }
        }
    }

    /// <summary>A copy of the stored fields, not yet built.</summary>
    internal ResourcesManifest Copy() => JsonSerializer.Deserialize<ResourcesManifest>(ToJson(), JsonMapping.Options)!;

    private string ToJson() => JsonSerializer.Serialize(this, JsonMapping.Options);

    private void ClearTables()
    {
        _assetDict.Clear();
        _sceneDict.Clear();
        _greedyDict.Clear();
    }

    private void ExecuteBuild(AssetBundleInfo info)
    {
        _greedyDict.Clear();
        foreach (var path in info.assets ?? [])
        {
            _assetDict.TryAdd(path, []);
            _assetDict[path].Add(info);
        }

        info.scenes?.ForEach(path => _sceneDict.TryAdd(path, info));
    }
}
