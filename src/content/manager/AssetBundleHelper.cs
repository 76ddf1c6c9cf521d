using Brambleway.Foundation.Files;

namespace OVLibraryAssetBundle;

/// <summary>
/// Makes packages from files and bytes, and keeps those that are loaded. It never answers an unloaded one.
/// </summary>
public static class AssetBundleHelper
{
    public static readonly Dictionary<string, Package> cachedAssetBundleDic = [];

    /// <summary>By package id, which a manifest record remembers once it has found its package by name.</summary>
    public static readonly Dictionary<int, Package> cachedAssetBundleHashDic = [];

    private static ResourcesManifest Manifest => AssetBundleManager.Current.ResourcesManifest;

    /// <summary>The record's package or, failing that, any loaded one that holds the asset.</summary>
    public static Package? GetCachedAssetBundle(AssetBundleInfo assetBundleInfo, string? assetName)
    {
        if (cachedAssetBundleHashDic.GetValueOrDefault(assetBundleInfo.hashCode) is { IsDestroyed: false } known)
        {
            return known;
        }

        cachedAssetBundleHashDic.Remove(assetBundleInfo.hashCode);
        if (cachedAssetBundleDic.GetValueOrDefault(assetBundleInfo.assetBundleName) is { IsDestroyed: false } named)
        {
            assetBundleInfo.hashCode = named.Id;
            return cachedAssetBundleHashDic[named.Id] = named;
        }

        return string.IsNullOrEmpty(assetName)
            ? null
            : cachedAssetBundleDic.Values.FirstOrDefault(package => package.Contains(assetName));
    }

    public static void CacheAssetBundle(Package? ab, string assetBundleName)
    {
        if (ab.IsAlive())
        {
            cachedAssetBundleDic[assetBundleName] = ab;
        }
    }

    public static Package? GetFromCacheOrFromFile(AssetBundleInfo assetBundleInfo) =>
        LoadAssetBundle(assetBundleInfo, "");

    /// <summary>The cached package, else that of the working copy, which is made first if it is missing.</summary>
    public static Package? LoadAssetBundle(AssetBundleInfo assetBundleInfo, string? assetName)
    {
        if (string.IsNullOrEmpty(assetBundleInfo.assetBundleName))
        {
            return null;
        }

        if (GetCachedAssetBundle(assetBundleInfo, assetName) is { } cached)
        {
            return cached;
        }

        if (Utils.RefusalOf(assetBundleInfo.fileName) is { } refusal)
        {
            Logger.LogError(refusal);
            return null;
        }

        var file = Utils.GetFileFullName(assetBundleInfo.fileName);
        if (!File.Exists(file))
        {
            FileHelper.SyncCopyStreamingAssetsToFile(Utils.GetInitialFileFullName(assetBundleInfo.fileName), file);
        }

        return CreateFromFile(assetBundleInfo, file);
    }

    /// <summary>Null without a word for a file that is too short: that is a download still to be finished.</summary>
    public static Package? CreateFromFile(AssetBundleInfo assetBundleInfo, string file)
    {
        if (new FileInfo(file) is not { Exists: true, Length: var length } || length < assetBundleInfo.size)
        {
            return null;
        }

        if (length > assetBundleInfo.size)
        {
            Logger.LogError("Download size larger than should be! : " + assetBundleInfo.assetBundleName);
        }

        return Adopt(Package.FromFile(file), assetBundleInfo);
    }

    public static Package? CreateFromMemory(AssetBundleInfo assetBundleInfo, byte[] bytes) =>
        GetCachedAssetBundle(assetBundleInfo, "")
        ?? Adopt(Package.FromBytes(bytes, assetBundleInfo.crc), assetBundleInfo);

    /// <summary>
    /// The manifest's CRC applies, not <paramref name="crc"/>. Null for a name that it does not list.
    /// </summary>
    public static Package? CreateFromMemory(string assetBundleName, byte[] bytes, uint crc) =>
        Manifest.GetAssetBundleInfo(assetBundleName) is { } info ? CreateFromMemory(info, bytes) : null;

    public static void DisposeAssetBundle(Package assetBundle, bool unloadAllAssets) =>
        Release(assetBundle, assetBundle.Name, Manifest.GetAssetBundleInfo(assetBundle.Name), unloadAllAssets);

    public static void DisposeAssetBundle(AssetBundleInfo assetBundleInfo, bool unloadAllAssets)
    {
        if (GetCachedAssetBundle(assetBundleInfo, "") is { } package)
        {
            Release(package, assetBundleInfo.assetBundleName, assetBundleInfo, unloadAllAssets);
        }
    }

    public static void UnloadAllAssetBundles() => Package.UnloadAll();

    /// <summary>Names a new package after its record and caches it.</summary>
    internal static Package? Adopt(Package? package, AssetBundleInfo info)
    {
        package?.Name = info.assetBundleName;
        CacheAssetBundle(package, info.assetBundleName);
        return package;
    }

    private static void Release(Package package, string name, AssetBundleInfo? info, bool withAssets)
    {
        cachedAssetBundleDic.Remove(name);
        info?.hashCode = 0;
        package.Unload(withAssets);
    }
}
