using Brambleway.Engine.Web;
using OVLibraryAssetBundle.Request;

namespace OVLibraryAssetBundle;

/// <summary>Routines that bring packages to hand before they are needed. Every callback may be null.</summary>
public static class AssetBundleDownloadHelper
{
    private const int Retries = 2;

    private static ResourcesManifest Manifest => AssetBundleManager.Current.ResourcesManifest;

    /// <summary>One package: from the cache or the disk, else through the download queue.</summary>
    public static IEnumerator PreloadAssetBundleRoutine(
        AssetBundleInfo assetBundleInfo, string pathOrUrl, Action<Package>? onSucceed,
        Action<AssetBundleInfo, float>? progressAction, Action<Exception>? onError, int retry)
    {
        var isOutOfReach = pathOrUrl.StartsWith("http", StringComparison.OrdinalIgnoreCase) && !Network.IsReachable;
        var refusal = Utils.RefusalOf(assetBundleInfo.fileName);

        // What is on this machine needs no network, wherever it first came from.
        if (refusal is null && AssetBundleHelper.GetFromCacheOrFromFile(assetBundleInfo) is { } atHand)
        {
            progressAction?.Invoke(assetBundleInfo, 1);
            onSucceed?.Invoke(atHand);
            yield break;
        }

        if (refusal is not null || isOutOfReach)
        {
            onError?.Invoke(new IOException(refusal ?? "NetworkReachability.NotReachable : " + assetBundleInfo));
            yield break;
        }

        var savePath = Utils.GetFileFullName(assetBundleInfo.fileName);
        var download = BaseDownloader.DownloadAsync(pathOrUrl, savePath, null, assetBundleInfo);
        download.updated += running => progressAction?.Invoke(assetBundleInfo, running.progress);
        yield return download;
        yield return null;

        if (download.status == RequestStatus.Success)
        {
            if (AssetBundleHelper.GetFromCacheOrFromFile(assetBundleInfo) is { } arrived)
            {
                onSucceed?.Invoke(arrived);
                yield break;
            }

            download.Discard();
        }

        if (retry > 0)
        {
            yield return PreloadAssetBundleRoutine(
                assetBundleInfo, pathOrUrl, onSucceed, progressAction, onError, retry - 1);
        }
        else
        {
            onError?.Invoke(new IOException(download.error));
        }
    }

    /// <summary>
    /// Packages one after another, up to the first failure. A disabled variant is a null in the result; a package that
    /// <paramref name="isPreload"/> has unloaded again is left out.
    /// </summary>
    public static IEnumerator PreloadGivenAssetBundlesRoutine(
        List<AssetBundleInfo> assetbundles, Action<float>? loadProgressAction, Action<Package?[]>? onFinished,
        Action<Exception>? reject, bool isPreload)
    {
        var fractions = new Dictionary<AssetBundleInfo, float>();
        var loaded = new List<Package?>();
        Exception? failure = null;
        foreach (var info in assetbundles)
        {
            var isLocalCached =
                AssetBundleManager.AssetBundleDelegates.IsAssetBundleShouldBeCached?.Invoke(info.assetBundleName);
            if (!Manifest.CheckValid(info))
            {
                loaded.Add(null);
                continue;
            }

            Action<Package> onArrival = isPreload && isLocalCached != false ? Release : loaded.Add;
            yield return Preload(info, onArrival, Report, error => failure = error);
            if (failure is not null)
            {
                reject?.Invoke(failure);
                yield break;
            }
        }

        onFinished?.Invoke([.. loaded]);

        static void Release(Package package) => AssetBundleHelper.DisposeAssetBundle(package, unloadAllAssets: false);

        void Report(AssetBundleInfo info, float fraction)
        {
            fractions[info] = fraction;
            loadProgressAction?.Invoke(fractions.Values.Sum() / assetbundles.Count);
        }
    }

    /// <summary>One package, in its enabled variant, after its dependencies. The progress is theirs alone.</summary>
    public static IEnumerator PreloadAssetBundleWithDependenciesRoutine(
        AssetBundleInfo assetBundleInfo, Action<Package>? onFinished, Action<Exception>? reject,
        Action<float>? progress)
    {
        if (Manifest.RemapAssetBundleInfo(assetBundleInfo) is not { } mapped)
        {
            reject?.Invoke(Unlisted("the enabled variant of " + assetBundleInfo.assetBundleName));
            yield break;
        }

        var haveArrived = false;
        yield return PreloadGivenAssetBundlesRoutine(
            Manifest.GetAllDependencyInfos(mapped), progress, _ => haveArrived = true, reject, isPreload: false);
        if (haveArrived)
        {
            yield return Preload(mapped, onFinished, null, reject);
        }
    }

    /// <summary>
    /// A scene's packages. A failure is only logged, so test the scene's readiness before loading it.
    /// </summary>
    public static IEnumerator PreloadSceneAssetBundles(
        string? sceneName, Action<float>? loadProgressAction, Action? onFinish, List<string>? extraDependencies)
    {
        if (Manifest.FindScenePackage(sceneName, extraDependencies) is { } package)
        {
            yield return PreloadGivenAssetBundlesRoutine(
                [.. Manifest.GetAllDependencyInfos(package), package], loadProgressAction, null,
                error => Logger.LogError($"The packages of the scene {sceneName} did not arrive: {error.Message}"),
                isPreload: false);
        }

        onFinish?.Invoke();
        yield return null;
    }

    /// <summary>
    /// Named packages with their dependencies: an error for each that fails, the finish only if none does.
    /// </summary>
    public static IEnumerator PreloadGivenAssetBundlesWithDependencies(
        IReadOnlyList<string> assetBundleNames, Action<List<Package>>? onFinish, Action<Exception>? onError)
    {
        var arrived = new List<Package>();
        foreach (var name in assetBundleNames)
        {
            if (Manifest.GetAssetBundleInfo(name) is { } info)
            {
                yield return PreloadAssetBundleWithDependenciesRoutine(info, arrived.Add, onError, null);
            }
            else
            {
                onError?.Invoke(Unlisted(name));
            }
        }

        if (arrived.Count > 0 && arrived.Count == assetBundleNames.Count)
        {
            onFinish?.Invoke(arrived);
        }
    }

    /// <summary>
    /// Runs the named preload on the manager. The packages stay loaded whatever the last argument says.
    /// </summary>
    public static void StartPreloadGivenAssetBundlesWithDependencies(
        IReadOnlyList<string> assetBundleNames, Action<List<Package>>? onFinish, Action<Exception>? onError,
        bool isPreload = false) =>
        AssetBundleManager.Current.StartRoutine(
            PreloadGivenAssetBundlesWithDependencies(assetBundleNames, onFinish, onError));

    private static IEnumerator Preload(
        AssetBundleInfo info, Action<Package>? onSucceed, Action<AssetBundleInfo, float>? onProgress,
        Action<Exception>? onError) =>
        PreloadAssetBundleRoutine(info, ContentServer.SourceOf(info.fileName), onSucceed, onProgress, onError, Retries);

    private static KeyNotFoundException Unlisted(string name) => new($"The manifest does not list {name}.");
}
