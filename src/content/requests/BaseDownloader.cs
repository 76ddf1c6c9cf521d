namespace OVLibraryAssetBundle.Request;

/// <summary>One download of a package; a routine that yields it goes on when it has ended.</summary>
public abstract partial class BaseDownloader : Wait
{
    /// <summary>A silence this long means that the connection is dead.</summary>
    protected const int PatienceSeconds = 100;

    /// <summary>Called in every frame while the queue runs the download.</summary>
    public Action<BaseDownloader>? updated;

    /// <summary>Written last, so whoever sees a final status sees the error and the count that go with it.</summary>
    public volatile RequestStatus status;
    public RequestInfo info = null!;

    private long _downloadedBytes;
    private bool _hasCompleted;

    /// <summary>Called once at the end, or at once if the download is over already.</summary>
    public Action<BaseDownloader>? completed
    {
        get;
        set
        {
            field = value;
            if (value is not null && _hasCompleted && isDone)
            {
                Complete();
            }
        }
    }

    public string? error { get; protected set; }

    /// <summary>The bytes on hand, with the part of a resumed file that was kept.</summary>
    public long downloadedBytes
    {
        get => Interlocked.Read(ref _downloadedBytes);
        protected set => Interlocked.Exchange(ref _downloadedBytes, value);
    }

    /// <summary>From 0 to 1; 0 while the size is unknown.</summary>
    public float progress => info.assetBundleInfo.size is > 0 and var size
        ? Math.Min(1, (float)downloadedBytes / size)
        : 0;

    public bool isDone => status is RequestStatus.Success or RequestStatus.Failed;

    public virtual bool keepWaiting => !isDone;

    public sealed override bool IsOver => !keepWaiting;

    /// <summary>Held by whoever ends the download, since a worker may be ending it at the same moment.</summary>
    protected Lock Gate { get; } = new();

    public virtual void Cancel() => End("User Cancel.");

    public abstract void Start();

    public virtual void Complete()
    {
        var callbacks = completed;
        (completed, _hasCompleted) = (null, true);
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
        {
            Log.Guard(callback, this);
        }
    }

    public virtual void UpdateProgress()
    {
    }

    public virtual void Pause() => status = RequestStatus.Wait;

    public virtual void UnPause() => Retry();

    /// <summary>Starts again in place, without going back into the queue.</summary>
    public virtual void Retry()
    {
        lock (Gate)
        {
            status = RequestStatus.Wait;
            Start();
        }
    }

    internal static string Unloadable(AssetBundleInfo package) =>
        $"The download of {package.assetBundleName} fails its CRC or is no package.";

    /// <summary>
    /// Fails a download whose bytes make no package, and forgets it, so that the next request fetches it afresh.
    /// </summary>
    internal virtual void Discard()
    {
        if (Cache.GetValueOrDefault(info.url) == this)
        {
            Cache.Remove(info.url);
        }

        End(Unloadable(info.assetBundleInfo));
    }

    /// <summary>Moves from waiting to running; false in any other state.</summary>
    protected bool TryBegin()
    {
        if (status != RequestStatus.Wait)
        {
            return false;
        }

        Logger.Log("Start download {0}", info.url);
        error = null;
        status = RequestStatus.Progressing;
        return true;
    }

    /// <summary>Publishes the outcome: a success if there is no failure to tell of.</summary>
    protected void End(string? failure)
    {
        lock (Gate)
        {
            error = failure;
            status = failure is null ? RequestStatus.Success : RequestStatus.Failed;
        }
    }
}
