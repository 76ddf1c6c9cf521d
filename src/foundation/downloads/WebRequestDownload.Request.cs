/*
 * Fetches a file by HTTP GET in steps whose continuations run on pool threads and take the
 * downloader's lock. Download sends the request and arms a timer, OnResponse hands the reply to
 * Answer, then _BeginRead, OnRead and Receive take turns until a read gives zero bytes and
 * OnFinish closes the file. Failures end in OnFailed, which also drops the request. Download,
 * Answer, Receive and the Drop methods take no lock themselves and rely on a caller that holds it.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Brambleway.Foundation.Downloads;

// The conversation with the server. Every step checks that its request is still the current one, because the
// completion of an aborted request can arrive after the next download has begun.
public partial class WebRequestDownload
{
    private const int SpeedLimitPause = 100;

    /// <summary>
    /// The client's own timeout is off because the timer armed in Download limits the wait for a
    /// response, by the downloader's clock.
    /// </summary>
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>What an error carries when the storage is full: the two codes of Windows, and that of Unix.</summary>
    private static readonly int[] DiskFullCodes = [unchecked((int)0x80070027), unchecked((int)0x80070070), 28];

    private readonly bool _isOffline = App.Settings.Read<EngineSettings>().Network == NetworkMode.Offline;
    private DateTimeOffset beginTime;
    private HttpRequestMessage? httpWebRequest;
    /// <summary>
    /// Null once a response has come or the request was dropped, which tells OnTimeOut that a tick
    /// still waiting for the lock is too late.
    /// </summary>
    private ITimer? registered_wait_handle_;
    private CancellationTokenSource? wait_handle_;

    /// <summary>Starts the next read of the body; null when there is none or the download is cancelled.</summary>
    public IAsyncResult? _BeginRead(AsyncCallback callback)
    {
        lock (lock_obj_)
        {
            if (contentFile is not { responseStream: { } body } content)
            {
                return null;
            }

            // Cancel only sets the state; it takes effect here, between two reads, so the download
            // ends before another read starts.
            if (content.state == ContentDownload.ContentStateEnum.Canceling)
            {
                OnFailed(ErrorCodeEnum.Cancel);
                return null;
            }

            var read = body.ReadAsync(content.buffer, wait_handle_!.Token).AsTask();
            var pending = TaskToAsyncResult.Begin(read, null, content);

            // Always on the pool: reads that finish at once would otherwise nest and never let go of the lock.
            read.ContinueWith(_ => callback(pending), TaskScheduler.Default);
            return pending;
        }
    }

    private void Download(long range)
    {
        beginTime = _clock.GetUtcNow();
        if (_isOffline)
        {
            Fail(ErrorCodeEnum.NoResponse, "No network");
            return;
        }

        try
        {
            var request = httpWebRequest = new HttpRequestMessage(HttpMethod.Get, url + localName);
            request.Headers.ConnectionClose = true;
            // Compressed content would make the byte counts and the range offset differ from
            // positions in the stored file.
            request.Headers.AcceptEncoding.ParseAdd("identity");
            // A range of 5000 asks for "bytes=5000-". With range 0 and a known date the request is
            // a probe: an unchanged file gives 304, a changed one is sent whole.
            if (range != 0)
            {
                request.Headers.Range = new RangeHeaderValue(range, null);
            }
            else if (contentFile!.lastModified != DateTime.MinValue)
            {
                request.Headers.IfModifiedSince = contentFile.lastModified;
            }

            wait_handle_ = new CancellationTokenSource();
            registered_wait_handle_ = _clock.CreateTimer(
                _ => OnTimeOut(request), null, TimeSpan.FromMilliseconds(TIMEOUT_TIME), Timeout.InfiniteTimeSpan);
            Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, wait_handle_.Token)
                .ContinueWith(pending => OnResponse(request, pending, range), TaskScheduler.Default);
        }
        catch (Exception failure)
        {
            Fail(ErrorCodeEnum.NoResponse, $"{failure.Message}\n{failure.StackTrace}");
        }
    }

    private void OnTimeOut(HttpRequestMessage request)
    {
        lock (lock_obj_)
        {
            if (request == httpWebRequest && registered_wait_handle_ is not null)
            {
                OnFailed(ErrorCodeEnum.TimeOut);
            }
        }
    }

    private void OnResponse(HttpRequestMessage request, Task<HttpResponseMessage> pending, long range)
    {
        lock (lock_obj_)
        {
            if (request != httpWebRequest)
            {
                // Nobody else will read this late response, so it is disposed here; a failed or
                // cancelled task has none to dispose.
                if (pending.IsCompletedSuccessfully)
                {
                    pending.Result.Dispose();
                }

                return;
            }

            DropTimeOut();
            try
            {
                Answer(request.BetterEndGetResponse(pending), contentFile!, range);
            }
            catch (Exception failure)
            {
                Fail(ErrorCodeEnum.DownloadError, failure.Message);
            }
        }
    }

    private void Answer(HttpResponseMessage response, ContentDownload content, long range)
    {
        var status = response.StatusCode;
        if (status is HttpStatusCode.OK or HttpStatusCode.PartialContent)
        {
            totalSize = content.Accept(response);
            _BeginRead(OnRead);
            return;
        }

        response.Dispose();
        // The file is unchanged since the earlier run, so the rest is requested: with 5000 bytes
        // kept, Download(5000) follows. A 304 to that ranged request fails the range test and ends
        // as Abort, so this cannot loop.
        if (status == HttpStatusCode.NotModified && range == 0 && content.lastTimeCompletedLength > 0)
        {
            DropRequest();
            Download(content.lastTimeCompletedLength);
            return;
        }

        OnFailed(status switch
        {
            HttpStatusCode.NotModified => ErrorCodeEnum.Abort,
            HttpStatusCode.NotFound => ErrorCodeEnum.NotFound,
            HttpStatusCode.Forbidden => ErrorCodeEnum.Forbidden,
            _ => ErrorCodeEnum.NoResponse,
        });
    }

    private void OnRead(IAsyncResult pending)
    {
        lock (lock_obj_)
        {
            if (pending.AsyncState is not ContentDownload content || content != contentFile)
            {
                return;
            }

            try
            {
                if (content.fs is null)
                {
                    Log.Error($"WebRequestDownload - rs.FS==null  {localName}");
                }

                // End rethrows the exception of a failed read, which the catch below turns into an
                // error code.
                Receive(content, TaskToAsyncResult.End<int>(pending));
            }
            catch (Exception failure)
            {
                var full = failure is IOException && DiskFullCodes.Contains(failure.HResult);
                Fail(
                    full ? ErrorCodeEnum.SpaceNotEnough : ErrorCodeEnum.DownloadError,
                    $"{failure.Message}\n{failure.StackTrace}");
            }
        }
    }

    private void Receive(ContentDownload content, int count)
    {
        if (count == 0)
        {
            OnFinish(content);
            return;
        }

        content.Write(count);
        completedSize += count;
        // An average since the request began, not the speed of this read: 512000 bytes in 2 s give
        // 250 KB/s, which a limit of 200 answers with a pause of 100 ms.
        var speed = (float)(completedSize / 1024.0 / (_clock.GetUtcNow() - beginTime).TotalSeconds);
        if (speedLimit > 0 && speed > speedLimit)
        {
            Thread.Sleep(SpeedLimitPause);
        }

        // An exception from the callback reaches OnRead's catch and fails the download. A callback
        // that aborts leaves contentFile null, so the next _BeginRead starts nothing.
        onDownloadUpdate?.Invoke(this, count, speed, progress);
        _BeginRead(OnRead);
    }

    private void Fail(ErrorCodeEnum code, string message)
    {
        Log.Error($"WebRequestDownload - \"{localName}\" download failed!\nMessage:{message}");
        OnFailed(code);
    }

    private void DropTimeOut()
    {
        registered_wait_handle_?.Dispose();
        registered_wait_handle_ = null;
    }

    private void DropRequest()
    {
        httpWebRequest = null;
        DropTimeOut();
        // Ends a pending send or read early; its continuation then finds another current request
        // or content and leaves the state alone.
        wait_handle_?.Cancel();
        wait_handle_ = null;
    }
}
