namespace OVLibraryAssetBundle;

/// <summary>
/// Fetches a scene's packages and then loads it. If they fail, it ends without having begun the load.
/// </summary>
public sealed class AsyncSceneLoadOperation : Operation
{
    private readonly bool isJumpped;
    private SceneLoad? ao;
    private Action<Operation>? onComplete;

    public AsyncSceneLoadOperation(
        string? sceneName, SceneMode mode = SceneMode.Single, Action<float>? onProgress = null)
    {
        isJumpped = string.IsNullOrEmpty(sceneName);
        WhenDone(() => onComplete?.Invoke(ao ?? (Operation)this));
        if (isJumpped)
        {
            Finish();
        }
        else
        {
            AssetBundleManager.Current.StartRoutine(Load(sceneName!, mode, onProgress));
        }
    }

    /// <summary>A handler that is added after the end is called at once.</summary>
    public event Action<Operation> completed
    {
        add
        {
            if (isDone)
            {
                value(this);
            }
            else
            {
                onComplete += value;
            }
        }
        remove => onComplete -= value;
    }

    public bool isDone => IsDone;

    /// <summary>That of the scene load alone; the packages report to the callback.</summary>
    public float progress => ao?.Progress ?? 0;

    public int priority => ao?.Priority ?? 0;

    public bool Succeeded => ao?.Succeeded ?? isJumpped;

    public override float Progress => progress;

    private IEnumerator Load(string sceneName, SceneMode mode, Action<float>? onProgress)
    {
        try
        {
            var packages = new WaitUntilSceneIsReady(sceneName, onProgress);
            if (packages.keepWaiting)
            {
                yield return packages;
            }

            ao = packages.IsReady ? Scenes.BeginLoad(sceneName, mode) : null;
            ao?.WhenDone(Finish);
        }
        finally
        {
            if (ao is null)
            {
                Finish();
            }
        }
    }
}
