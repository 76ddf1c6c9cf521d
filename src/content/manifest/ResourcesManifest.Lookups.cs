namespace OVLibraryAssetBundle;

// Which package holds an asset or a scene, and what it needs.
public partial class ResourcesManifest
{
    /// <summary>The package with that name or file name.</summary>
    public AssetBundleInfo? GetAssetBundleInfo(string assetbundleName) =>
        assetBundleInfos?.Find(info => info.assetBundleName == assetbundleName || info.fileName == assetbundleName);

    public uint GetAssetBundleCRC(string assetbundleName, Func<string, AssetBundleInfo?>? getAssetBundleInfo = null) =>
        (GetAssetBundleInfo(assetbundleName) ?? getAssetBundleInfo?.Invoke(assetbundleName))?.crc ?? 0;

    public List<string>? GetAllDependencies(string assetBundleName) =>
        GetAssetBundleInfo(assetBundleName)?.dependencies;

    /// <summary>A new list of the direct dependencies that the manifest knows.</summary>
    public List<AssetBundleInfo> GetAllDependencyInfos(string assetBundleName) =>
        [.. (GetAllDependencies(assetBundleName) ?? []).Select(GetAssetBundleInfo).OfType<AssetBundleInfo>()];

    public List<AssetBundleInfo> GetAllDependencyInfos(AssetBundleInfo assetBundleInfo) =>
        GetAllDependencyInfos(assetBundleInfo.assetBundleName);

    public List<AssetBundleInfo> GetAllPreloadAssetBundleInfos() =>
        assetBundleInfos?.FindAll(info => info.isPreload) ?? [];

    /// <summary>
    /// The packages that hold an asset, and its path in them once variants and matching have had their say.
    /// </summary>
    public (List<AssetBundleInfo>? Packages, string? Path) GetAllAssetBundleInfo(string asset)
    {
        if (_assetDict.Count == 0)
        {
            Log.Error("ResourceManifest AssetTable is null, can not load:" + asset);
            return (null, null);
        }

        var path = RemapEnableVariantAssetPath(asset);
        if (_assetDict.TryGetValue(path, out var packages))
        {
            return (packages, path);
        }

        var match = _greedyDict[path] = isGreedyMode ? MatchAsset(path) : null;
        return match is null ? (null, null) : (_assetDict[match], match);
    }

    public SceneInfo? GetSceneInfoBySceneName(string? sceneName) =>
        sceneInfos?.Find(scene => scene.sceneLevelName == sceneName);

    public AssetBundleInfo? FindAssetBundleByScene(string sceneName) =>
        FindAssetBundleByScene(GetSceneInfoBySceneName(sceneName));

    /// <summary>The scene's package, which from now on depends on the scene's extra dependencies too.</summary>
    public AssetBundleInfo? FindAssetBundleByScene(SceneInfo? sceneInfo)
    {
        if (sceneInfo?.scenePath is not { } path || !_sceneDict.TryGetValue(path, out var package))
        {
            return null;
        }

        (package.dependencies ??= []).AddMissing(sceneInfo.extraDependencies);
        return package;
    }

    /// <summary>The scene's package with further dependencies added; null for a scene outside the packages.</summary>
    internal AssetBundleInfo? FindScenePackage(string? sceneName, List<string>? extraDependencies)
    {
        var scene = GetSceneInfoBySceneName(sceneName);
        scene?.SetExtraDependencies(extraDependencies);
        return FindAssetBundleByScene(scene) is { assetBundleName.Length: > 0 } package ? package : null;
    }

    private static string? FirstOverlapping(IEnumerable<string> keys, string path) =>
        keys.FirstOrDefault(key => key.Contains(path) || path.Contains(key));

    private string? MatchAsset(string path) =>
        _greedyDict.TryGetValue(path, out var known) && (known is null || _assetDict.ContainsKey(known))
            ? known
            : FirstOverlapping(_assetDict.Keys, path);
}
