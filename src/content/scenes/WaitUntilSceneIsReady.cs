namespace OVLibraryAssetBundle;

/// <summary>
/// Fetches a scene's packages from its making on; a routine that yields it goes on when that has ended.
/// </summary>
public sealed class WaitUntilSceneIsReady : Wait
{
    private readonly string? sceneName;
    private readonly Action<float>? onUpdate;
    private readonly bool isJumpped;
    private readonly List<string>? extraDependencies;
    private readonly Routine _preload;
    private bool _hasArrived;

    public WaitUntilSceneIsReady(string? sceneName, Action<float>? onProgress = null, List<string>? extraDeps = null)
    {
        (this.sceneName, onUpdate, extraDependencies) = (sceneName, onProgress, extraDeps);
        var manager = AssetBundleManager.Current;
        isJumpped = string.IsNullOrEmpty(sceneName) || manager.CheckIsSceneReady(sceneName, extraDeps);
        _preload = manager.StartRoutine(Preload(manager));
    }

    /// <summary>False after the wait when packages failed to arrive. A scene outside the packages is ready.</summary>
    public bool IsReady => isJumpped || _hasArrived;

    public bool keepWaiting => !IsReady && _preload.IsRunning;

    public override bool IsOver => !keepWaiting;

    private IEnumerator Preload(AssetBundleManager manager)
    {
        // Before the manifest is built, every scene would seem to lie outside the packages.
        while (!manager.WaitForLaunch())
        {
            yield return null;
        }

        yield return AssetBundleDownloadHelper.PreloadSceneAssetBundles(sceneName, onUpdate, Judge, extraDependencies);

        void Judge() => _hasArrived =
            manager.ResourcesManifest.FindScenePackage(sceneName, extraDependencies) is not { } package
            || manager.LoadAssetBundleAndDependencies(package, logError: true) is not null;
    }
}
