namespace OVLibraryAssetBundle;

/// <summary>Loads scenes that may lie in packages.</summary>
public static class SceneManager
{
    /// <summary>A routine that ends when the scene has loaded, or without loading it if its packages fail.</summary>
    public static IEnumerator LoadSceneAsync(
        string sceneName, SceneMode mode = SceneMode.Single, Action<float>? onProgress = null,
        List<string>? extraDeps = null)
    {
        if (SettingReader.ConfigObject.isLoadFromAssetBundle)
        {
            var packages = new WaitUntilSceneIsReady(sceneName, onProgress, extraDeps);
            yield return packages;
            if (!packages.IsReady)
            {
                yield break;
            }
        }

        yield return null;
        yield return LoadWithinBudget(sceneName, mode);
    }

    internal static IEnumerator LoadWithinBudget(string sceneName, SceneMode mode)
    {
        if (AssetBundleManager.Current.Updater.Busy)
        {
            yield return null;
        }

        yield return Scenes.BeginLoad(sceneName, mode);
    }
}
