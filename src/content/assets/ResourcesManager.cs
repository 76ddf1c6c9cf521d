using Brambleway.Content.Promises;

namespace OVLibraryAssetBundle;

/// <summary>Loads assets by resource path from the content packages, falling back on the built-in resources.</summary>
public static class ResourcesManager
{
    /// <summary>For a host that records loads. The library never calls it.</summary>
    public static Action<string>? RecordAssetLoadingCallback;

    private static readonly Dictionary<string, object> _CachedObject = [];
    private static string _BasePath = "";

    /// <summary>What turns a resource path into a path inside the packages; it ends in a slash.</summary>
    public static string BASE_PATH
    {
        get
        {
            if (_BasePath != "")
            {
                return _BasePath;
            }

            var manager = AssetBundleManager.Current;
            var path = (manager.ResourcesManifest.assetBundleLocateBasePath ?? "")
                .ToLowerInvariant().Replace('\\', '/').Replace("//", "/");
            var folder = path.EndsWith('/') ? path : path + "/";
            if (!manager.HasLoadedManifest)
            {
                return folder;
            }

            if (!path.StartsWith("assets", StringComparison.Ordinal))
            {
                Log.Error("根路径设置错误，资源不能加载！：" + path);
            }

            return _BasePath = folder;
        }
    }

    private static bool UsesPackages => SettingReader.ConfigObject.isLoadFromAssetBundle;

    /// <summary>From the packages at hand, else built in. What is found is kept under the path as given.</summary>
    public static T? Load<T>(string asset, bool logError = true)
        where T : class
    {
        if (_CachedObject.TryGetValue(asset, out var cached) && !Package.WasUnloaded(cached))
        {
            return cached as T;
        }

        _CachedObject.Remove(asset);
        var lower = asset.ToLowerInvariant();
        if ((FromPackages<T>(lower, logError) ?? Resources.Load<T>(lower)) is not { } found)
        {
            return UsesPackages ? null : LoadInEditor<T>(lower);
        }

        _CachedObject[asset] = found;
        return found;
    }

    /// <summary>Built in, else from the packages at hand. A miss starts the download that a later call needs.</summary>
    public static T? TryLoad<T>(string asset)
        where T : class
    {
        var lower = asset.ToLowerInvariant();
        if (Resources.Load<T>(lower) is { } builtIn)
        {
            return builtIn;
        }

        if (!UsesPackages)
        {
            return LoadInEditor<T>(lower);
        }

        return AssetBundleManager.Instance is { isReady: true } manager
            ? manager.TryLoadAsset<T>(BASE_PATH + lower)
            : null;
    }

    /// <summary>Like <see cref="Load{T}"/>, but downloads what is missing.</summary>
    public static Promise<T> LoadPromise<T>(
        string? asset, Action<Action<bool>>? onClickRetry = null, int retryCount = 0)
        where T : class => new((resolve, reject) =>
    {
        if (asset?.ToLowerInvariant() is not { Length: > 0 } lower)
        {
            reject(new ArgumentException("asset path is NullOrEmpty"));
        }
        else if (Load<T>(lower, logError: false) is { } found)
        {
            resolve(found);
        }
        else
        {
            AssetBundleManager.Current.LoadAssetPromise<T>(BASE_PATH + lower, onClickRetry, retryCount)
                .Then(resolve, reject);
        }
    });

    public static Promise<IReadOnlyList<T>> LoadAllPromise<T>(params string[] paths)
        where T : class => Promise.All([.. paths.Select(path => LoadPromise<T>(path))]);

    /// <summary>Always null: only an editor could reach an asset that is neither built in nor packaged.</summary>
    public static T? LoadInEditor<T>(string asset)
        where T : class => null;

    // Reaching for the manager starts it, whether or not packages are switched on.
    private static T? FromPackages<T>(string lower, bool logError)
        where T : class =>
        AssetBundleManager.Instance is { isReady: true } manager
        && UsesPackages
        && !manager.ResourcesManifest.resourcesAssetHash.Contains(lower)
            ? manager.LoadAsset<T>(lower.Contains(BASE_PATH) ? lower : BASE_PATH + lower, logError)
            : null;
}
