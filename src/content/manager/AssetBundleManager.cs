using System.Diagnostics.CodeAnalysis;
using Brambleway.Foundation.Singletons;

namespace OVLibraryAssetBundle;

/// <summary>Starts the content library, pumps its downloads and loads packages with their dependencies.</summary>
public partial class AssetBundleManager : ComponentSingleton<AssetBundleManager>
{
    /// <summary>Start-up has ended without a sticky error. Until then no asset comes from a package.</summary>
    public bool isReady;

    /// <summary>Start-up has ended in any other way.</summary>
    public bool isFailed;

    /// <summary>For the host to set; it is cleared when start-up ends.</summary>
    public bool isLaunching;

    private ResourcesManifest? _manifest;
    private Updater? _updater;

    [AllowNull]
    public ResourcesManifest ResourcesManifest
    {
        get => _manifest ??= ResourcesManifest.Instance.Copy();
        set => _manifest = value;
    }

    /// <summary>This game's working folder, ending in a slash.</summary>
    public string ResRoot => Utils.WorkingFolder;

    public Updater Updater => _updater ??= new Updater();

    internal static AssetBundleManager Current =>
        Instance ?? throw new InvalidOperationException("The package manager has been destroyed.");

    /// <summary>Whether start-up has ended, well or badly.</summary>
    public bool WaitForLaunch() => isReady || isFailed;

    /// <summary>
    /// Loads from the cache and the disk only; null if the package or one that it needs is not there.
    /// </summary>
    public Package? LoadAssetBundleAndDependencies(AssetBundleInfo? assetBundleInfo, bool logError)
    {
        if (assetBundleInfo is not { assetBundleName: { Length: > 0 } name })
        {
            Logger.LogError("assetbundlename is null!");
            return null;
        }

        foreach (var dependency in ResourcesManifest.GetAllDependencyInfos(name))
        {
            if (AssetBundleHelper.GetFromCacheOrFromFile(dependency) is null
                && ResourcesManifest.CheckValid(dependency))
            {
                if (logError)
                {
                    Logger.LogError($"{name}'s Dependency AssetBundle can't find. Name is {dependency}!");
                }

                return null;
            }
        }

        return AssetBundleHelper.GetFromCacheOrFromFile(assetBundleInfo);
    }

    /// <summary>Whether the scene's packages load without a download; they then stay loaded.</summary>
    public bool CheckIsSceneReady(string? sceneName, List<string>? extraDeps) =>
        ResourcesManifest.FindScenePackage(sceneName, extraDeps) is { } package
        && LoadAssetBundleAndDependencies(package, logError: false) is not null;

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnUpdate() => Updater.BeginFrame();
}
