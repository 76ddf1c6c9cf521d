using Brambleway.Content.Promises;

namespace OVLibraryAssetBundle;

// Assets out of packages, by their full paths.
public partial class AssetBundleManager
{
    public (List<AssetBundleInfo>? Packages, string? Path) FindAllAssetBundleNameByAsset(string asset) =>
        ResourcesManifest.GetAllAssetBundleInfo(asset);

    /// <summary>Never throws: an exception becomes the sticky error.</summary>
    public T? LoadAsset<T>(string assetPath, bool logError)
        where T : class
    {
        try
        {
            return isReady && FindAllAssetBundleNameByAsset(assetPath.ToLowerInvariant()) is ({ } holders, { } path)
                ? LoadFirst(holders, logError)?.Load<T>(path)
                : null;
        }
        catch (Exception error)
        {
            Logger.LogError(ErrorCode.ExceptionError, error.Message);
            return null;
        }
    }

    /// <summary>Null if no package with the asset is at hand; they are then fetched for a later call.</summary>
    public T? TryLoadAsset<T>(string asset)
        where T : class
    {
        if (FindAllAssetBundleNameByAsset(asset.ToLowerInvariant()) is not ({ } holders, { } path))
        {
            return null;
        }

        if (LoadFirst(holders, logError: true) is { } package)
        {
            return package.Load<T>(path);
        }

        StartRoutine(AssetBundleDownloadHelper.PreloadGivenAssetBundlesRoutine(holders, null, null, null, false));
        return null;
    }

    /// <summary>Downloads the asset's package if need be. Only the retry hook limits retries, not the count.</summary>
    public Promise<T> LoadAssetPromise<T>(string asset, Action<Action<bool>>? onClickRetry, int retryCount)
        where T : class
    {
        AssetBundleDelegates.OnClickRetry ??= onClickRetry;
        return new Promise<T>((resolve, reject) =>
        {
            var lower = asset.ToLowerInvariant();
            if (!isReady)
            {
                reject(new InvalidOperationException(typeof(T).Name + " is NOT ready"));
            }
            else if (FindAllAssetBundleNameByAsset(lower) is not ([var first, ..] holders, { } path))
            {
                reject(new FileNotFoundException("can NOT find asset's assetbundles:" + lower));
            }
            else if (LoadFirst(holders, logError: true) is { } package)
            {
                Take<T>(package, lower, [lower, path]).Then(resolve, reject);
            }
            else
            {
                LoadAssetBundleFromWebPromise(first).Then(
                    arrived => Take<T>(arrived, lower, [path]).Then(resolve, reject),
                    error => OfferRetry(error, () => LoadAssetPromise<T>(path, onClickRetry, 0)).Then(resolve, reject));
            }
        });
    }

    /// <summary>The package, downloaded with its dependencies as far as they are missing.</summary>
    public Promise<Package> LoadAssetBundleFromWebPromise(AssetBundleInfo assetBundleInfo) => new((resolve, reject) =>
    {
        StartRoutine(Fetch());

        IEnumerator Fetch()
        {
            try
            {
                yield return AssetBundleDownloadHelper.PreloadAssetBundleWithDependenciesRoutine(
                    assetBundleInfo, resolve, reject, null);
            }
            finally
            {
                // Counts only if the routine was cut short, since the first outcome holds.
                reject(new OperationCanceledException("Download interrupted:" + assetBundleInfo.assetBundleName));
            }
        }
    });

    private static Promise<T> Take<T>(Package package, string asset, string[] paths)
        where T : class => new((resolve, _) => resolve(
            paths.Select(package.Load<T>).FirstOrDefault(found => found is not null)
            ?? throw new InvalidDataException("Failed load asset from assetbundle:" + asset)));

    private static Promise<T> OfferRetry<T>(Exception error, Func<Promise<T>> tryAgain) => new((resolve, reject) =>
    {
        var ask = AssetBundleDelegates.OnClickRetry ?? (answer => answer(false));
        ask(retry =>
        {
            if (retry)
            {
                // In the next frame: offline, the failure and a prompt answer would call each other without end.
                World.Current.Post(() => tryAgain().Then(resolve, reject));
            }
            else
            {
                reject(error);
            }
        });
    });

    private Package? LoadFirst(List<AssetBundleInfo> holders, bool logError) => holders
        .Select(holder => LoadAssetBundleAndDependencies(holder, logError))
        .FirstOrDefault(package => package is not null);
}
