using System.Collections;

namespace Brambleway.Foundation.Downloads;

/// <summary>Downloads one file over HTTP, and can take up an interrupted download in a later run.</summary>
/// <remarks>
/// The callbacks run on pool threads while the downloader's lock is held: they must not wait for another thread that
/// needs the downloader, and must hand anything for the main thread over themselves.
/// </remarks>
public partial class WebRequestDownload
{
    public const int TIMEOUT_TIME = 30000;

    private readonly Lock lock_obj_ = new();
    private readonly string url;
    private readonly TimeProvider _clock;
    private ContentDownload? contentFile;
    private Action<WebRequestDownload>? onDownloadError;
    private ProgressCallback? onDownloadUpdate;
    private long speedLimit;
    private volatile bool _isDone;

    /// <param name="url">The address that a file's name is appended to.</param>
#pragma warning disable RS0030 // made outside any host, a download can time its stalls only by the system's clock
    public WebRequestDownload(string url) : this(url, TimeProvider.System) { }
#pragma warning restore RS0030

    internal WebRequestDownload(string url, TimeProvider clock)
    {
        this.url = url;
        _clock = clock;
    }

    /// <summary>Told of each step: its bytes, the average speed in KB/s and the progress from 0 to 1.</summary>
    public delegate void ProgressCallback(WebRequestDownload download, long bytes, float speed, float progress);

    public enum ErrorCodeEnum
    {
        None,
        Cancel,
        NoResponse,
        DownloadError,
        TimeOut,
        Abort,
        NotFound,
        Forbidden,
        SpaceNotEnough,
        FileMissing,
        UnmatchedLength,
    }

    public ErrorCodeEnum errorCode { get; private set; }

    /// <summary>The bytes received since <see cref="Start"/>, not counting those of an earlier run.</summary>
    public long completedSize { get; private set; }

    /// <summary>The length that the finished file should have; 0 while the server has not said.</summary>
    public long totalSize { get; private set; }

    public long length => totalSize;

    public string localName { get; private set; } = "";

    public string rootPath { get; private set; } = "";

    public bool isDone => _isDone;

    public string? fullName =>
        string.IsNullOrEmpty(rootPath) || string.IsNullOrEmpty(localName) ? null : Path.Join(rootPath, localName);

    /// <summary>From 0 to 1. With no download running it is 1 after a success and 0 otherwise.</summary>
    public float progress => contentFile switch
    {
        null => isDone && errorCode == ErrorCodeEnum.None && completedSize > 0 ? 1 : 0,
        var content => totalSize > 0 ? (float)(completedSize + content.lastTimeCompletedLength) / totalSize : 0,
    };

    /// <param name="fullLength">Not used: the server states the length.</param>
    /// <param name="speedLimit">In KB/s; 0 or less for none.</param>
    public void Start(
        string root,
        string localFileName,
        long fullLength,
        ProgressCallback? notify,
        Action<WebRequestDownload>? error,
        long speedLimit)
    {
        World.Current.KeepScreenAwake = true;
        World.Current.RunsWhileMinimised = true;
        lock (lock_obj_)
        {
            Abort();
            (rootPath, localName, this.speedLimit) = (root, localFileName, speedLimit);
            (onDownloadUpdate, onDownloadError) = (notify, error);
            errorCode = ErrorCodeEnum.None;
            _isDone = false;
            completedSize = totalSize = 0;
            contentFile = new ContentDownload(fullName);
            Download(0);
        }
    }

    /// <summary>A routine that starts the download and ends with it.</summary>
    public IEnumerator StartYield(
        string root,
        string localFileName,
        long fullLength,
        ProgressCallback? notify,
        Action<WebRequestDownload>? error,
        long speedLimit)
    {
        Start(root, localFileName, 0, notify, error, speedLimit);
        yield return new WaitForWebRequestDownload(this);
    }

    /// <summary>Fails a running download at once, also a cancelled one that still waits for its read.</summary>
    public void Abort()
    {
        lock (lock_obj_)
        {
            if (contentFile is not null)
            {
                OnFailed(ErrorCodeEnum.Abort);
            }
        }
    }

    /// <summary>Asks a running download to stop after its current read.</summary>
    public void Cancel()
    {
        lock (lock_obj_)
        {
            if (contentFile is null)
            {
                _isDone = true;
            }
            else
            {
                contentFile.state = ContentDownload.ContentStateEnum.Canceling;
            }
        }
    }

    private void OnFinish(ContentDownload content)
    {
        // Checked before the target is replaced, so that a bad download never costs a good file.
        var outcome = content.Verify(totalSize);
        content.state = outcome == ErrorCodeEnum.None
            ? ContentDownload.ContentStateEnum.Completed
            : ContentDownload.ContentStateEnum.Failed;
        content.Close(keepForResume: false);
        Drop();
        End(outcome);
        if (outcome == ErrorCodeEnum.None)
        {
            Log.Guard(() => onDownloadUpdate?.Invoke(this, 0, 0, 1));
        }
    }

    private void OnFailed(ErrorCodeEnum code)
    {
        Log.Error($"OnFailed: {code}");
        if (contentFile is not null)
        {
            contentFile.state = ContentDownload.ContentStateEnum.Failed;
            Log.Guard(() => contentFile.Close(keepForResume: true));
        }

        Drop();
        Log.Error($"{url}{localName}\n==>ERROR_CODE:{code}");
        End(code);
    }

    private void Drop()
    {
        contentFile = null;
        DropRequest();
    }

    private void End(ErrorCodeEnum code)
    {
        errorCode = code;
        if (code != ErrorCodeEnum.None)
        {
            Log.Guard(() => onDownloadError?.Invoke(this));
        }

        // The error callback may have started again.
        _isDone = contentFile is null;
    }

    /// <summary>Keeps a routine waiting until a download has ended.</summary>
    public sealed class WaitForWebRequestDownload(WebRequestDownload request) : Wait
    {
        private readonly WebRequestDownload _request = request;

        public override bool IsOver => _request.isDone;
    }
}
