namespace OVLibraryAssetBundle;

/// <summary>Brings a game up from its start-up scene: the marked packages first, then the first scene.</summary>
public class GameLaunch : Component
{
    public string firstSceneName = "";

    /// <summary>The share of the progress that goes to the marked packages.</summary>
    public float preloadRatio = 0.6f;

    /// <summary>Receives the progress, from 0 to 1.</summary>
    public Action<float>? OnUpdateProgress;

    protected override void OnStart() => StartRoutine(Launch());

    // Failures on the way are logged and passed over: the first scene may not need what failed.
    private IEnumerator Launch()
    {
        var manager = AssetBundleManager.Current;
        yield return Wait.Until(manager.WaitForLaunch);
        if (manager.isReady)
        {
            yield return RequestPreloads();
        }
        else
        {
            Logger.LogError("The package manager failed to start, so nothing is preloaded.");
        }

        yield return null;
        var packages = new WaitUntilSceneIsReady(
            firstSceneName, share => OnUpdateProgress?.Invoke(preloadRatio + ((1 - preloadRatio) * share)));
        yield return packages;
        if (packages.IsReady)
        {
            yield return SceneManager.LoadWithinBudget(firstSceneName, SceneMode.Single);
        }
    }

    private IEnumerator RequestPreloads()
    {
        var preloads = AssetBundleManager.Current.ResourcesManifest.GetAllPreloadAssetBundleInfos().ConvertAll(Preload);
        yield return null;
        for (var done = 0; done < preloads.Count;)
        {
            done = preloads.Count(static preload => preload.IsOver);
            OnUpdateProgress?.Invoke(preloadRatio * done / preloads.Count);
            yield return null;
        }
    }

    private Routine Preload(AssetBundleInfo info) =>
        StartRoutine(AssetBundleDownloadHelper.PreloadAssetBundleWithDependenciesRoutine(
            info, null, error => Logger.LogError($"Preloading {info.assetBundleName} failed: {error.Message}"), null));
}
