using System.Net;
using System.Net.Http.Headers;
using Brambleway.Engine.Web;

namespace OVLibraryAssetBundle.Request;

/// <summary>Streams a package to its file on a thread of its own, resuming what an earlier attempt left.</summary>
public sealed class HttpWebRequestDownloader : BaseDownloader
{
    public static uint ReadBufferSize = 4168;

    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(PatienceSeconds) };

    // A cancelled transfer has its file open a moment longer; the next one on that file waits for it.
    private static readonly Dictionary<string, Thread> LastWriters = [];

    private readonly byte[] _readBuffer = new byte[ReadBufferSize];
    private CancellationTokenSource? _abort;
    private Thread? _thread;
    private FileStream? writer;
    private bool _isOffline;
    private bool _isDiscarded;

    public static bool Working => Progressing.Count > 0;

    public static long TotalSize => Cache.Values.Sum(download => download.info.assetBundleInfo.size);

    private long Size => info.assetBundleInfo.size;

    public override void Start()
    {
        if (!TryBegin())
        {
            return;
        }

        _abort?.Cancel();
        var earlier = LastWriters.GetValueOrDefault(info.savePath);
        if (earlier is not { IsAlive: true } && TakeWholeFile())
        {
            End(null);
            return;
        }

        _isOffline = Network.Mode == NetworkMode.Offline;
        var abort = (_abort = new CancellationTokenSource()).Token;
        LastWriters[info.savePath] = _thread = new Thread(() => Run(earlier, abort)) { IsBackground = true };
        _thread.Start();
    }

    public override void Cancel()
    {
        lock (Gate)
        {
            _abort?.Cancel();
            base.Cancel();
        }
    }

    internal override void Discard()
    {
        base.Discard();

        // Only once: by the time a second waiter gives up on it, the file may be a retry's.
        if (!_isDiscarded)
        {
            _isDiscarded = true;
            File.Delete(info.savePath);
        }
    }

    private bool TakeWholeFile()
    {
        var isWhole = Size > 0 && File.Exists(info.savePath) && new FileInfo(info.savePath).Length == Size;
        downloadedBytes = isWhole ? Size : downloadedBytes;
        return isWhole;
    }

    private void Run(Thread? earlier, CancellationToken abort)
    {
        earlier?.Join();
        string? failure;
        try
        {
            abort.ThrowIfCancellationRequested();
            failure = TakeWholeFile() ? null : Transfer(abort);
        }
        catch (Exception problem)
        {
            failure = problem.Message;
        }

        lock (Gate)
        {
            // After a cancel or a retry the status is no longer this run's to set.
            if (!abort.IsCancellationRequested)
            {
                End(failure);
            }
        }
    }

    /// <summary>Answers what is wrong with the closed file, or null.</summary>
    private string? Transfer(CancellationToken abort)
    {
        bool reachedEnd;
        try
        {
            OpenWrite();
            reachedEnd = Downloading(abort);
        }
        finally
        {
            CloseWrite();
        }

        var expected = Size == 0 && reachedEnd ? downloadedBytes : Size;
        if (downloadedBytes != expected)
        {
            // A short file can be resumed; a long one is of no use.
            if (Size > 0 && downloadedBytes > Size)
            {
                File.Delete(info.savePath);
            }

            return $"HttpWebRequestDownloader length {downloadedBytes} mismatch to {expected}";
        }

        // The kept part of a resumed file may be from another version of the package.
        if (info.assetBundleInfo.crc is not 0 and var crc && Utils.ComputeCRC32(info.savePath) != crc)
        {
            File.Delete(info.savePath);
            return Unloadable(info.assetBundleInfo);
        }

        info.assetBundleInfo.size = expected;
        return null;
    }

    private void OpenWrite()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(info.savePath))!);
        writer = new FileStream(info.savePath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        if (Size > 0 && writer.Length > Size)
        {
            StartOver();
        }

        // The last byte is fetched again, so that the range is not empty even if the file is complete.
        downloadedBytes = writer.Position = Math.Max(0, writer.Length - 1);
    }

    private void StartOver()
    {
        writer!.SetLength(0);
        downloadedBytes = 0;
    }

    private void CloseWrite()
    {
        using var closing = writer;
        writer = null;
    }

    /// <summary>Answers whether the body was read to its end, which a pause prevents.</summary>
    private bool Downloading(CancellationToken abort)
    {
        using var request = CreateWebRequest();
        using var response = Client.Send(request, HttpCompletionOption.ResponseHeadersRead, abort);
        if (response.StatusCode is HttpStatusCode.OK or HttpStatusCode.RequestedRangeNotSatisfiable)
        {
            StartOver();
        }

        response.EnsureSuccessStatusCode();
        if (Size == 0 && response.Content.Headers.ContentLength is { } length)
        {
            info.assetBundleInfo.size = downloadedBytes + length;
        }

        using var body = response.Content.ReadAsStream(abort);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(abort);
        while (status == RequestStatus.Progressing)
        {
            patience.CancelAfter(TimeSpan.FromSeconds(PatienceSeconds));
            if (ReadToEnd(body, patience.Token))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves one block into the file; true when there was none left.</summary>
    private bool ReadToEnd(Stream stream, CancellationToken abort)
    {
        var count = stream.ReadAsync(_readBuffer, abort).AsTask().GetAwaiter().GetResult();
        writer!.Write(_readBuffer, 0, count);
        downloadedBytes += count;
        return count == 0;
    }

    private HttpRequestMessage CreateWebRequest()
    {
        var request = GetHttpWebRequest();
        request.Headers.Range = downloadedBytes > 0 ? new RangeHeaderValue(downloadedBytes, null) : null;
        return request;
    }

    private HttpRequestMessage GetHttpWebRequest() => _isOffline
        ? throw new HttpRequestException("No network")
        : new HttpRequestMessage(HttpMethod.Get, info.url) { Version = HttpVersion.Version10 };
}
