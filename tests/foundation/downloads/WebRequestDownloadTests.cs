/*
 * Tests WebRequestDownload against a FileServer that can stall, cut or lie, with timeouts that
 * fire only by hand. Start records progress and failures through the callbacks, Finish waits for
 * the end, and the Assert helpers compare files, requests and progress. An unfinished body stays
 * in a ".download" file followed by a 32-byte trailer. The next start first sends a conditional
 * request and, on a 304, a second one for the missing range. The tests follow that state from one
 * start to the next.
 */
using System.Collections.Concurrent;
using Brambleway.Foundation.Downloads;
using static Brambleway.Foundation.Downloads.WebRequestDownload;

namespace Brambleway.Foundation.Tests.Downloads;

public sealed class WebRequestDownloadTests : FoundationTest, IDisposable
{
    private const int Length = 5000;

    private readonly FileServer _server = new(Noise(Length));
    private readonly HandClock _clock = new();
    /// <summary>
    /// Concurrent queues, because the callbacks may run on another thread than the test.
    /// </summary>
    private readonly ConcurrentQueue<float> _progress = new();
    private readonly ConcurrentQueue<ErrorCodeEnum> _failures = new();
    private readonly WebRequestDownload _download;

    public WebRequestDownloadTests() => _download = new WebRequestDownload(_server.Address, _clock);

    private string Target => Folder["file"];

    private string Temporary => Target + ".download";

    /// <summary>
    /// The class lists IDisposable again so that disposal through the interface arrives here. The
    /// server then stops before the base class removes the host and folder.
    /// </summary>
    void IDisposable.Dispose()
    {
        _server.Dispose();
        Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWholeBodyReplacesTheTargetWithOrWithoutAStatedLength(bool chunked)
    {
        _server.IsChunked = chunked;
        Folder.Write("file", "old");
        Start();

        AssertDownloaded("whole");
        // Sorting changes nothing only if progress never falls, even when the length is unknown.
        Assert.Equal(_progress.Order(), _progress);
        Assert.Empty(_failures);
    }

    /// <summary>
    /// A cut at 4995 leaves 5 bytes to fetch, fewer than the 32 of the trailer. Writing them over
    /// it would leave 27 digits at the end of the file unless it is shortened.
    /// </summary>
    [Theory]
    [InlineData(2000)]
    [InlineData(Length - 5)]
    public void ACutDownloadResumesAndKeepsNoDigitOfItsTrailer(int cutAt)
    {
        StartAndStall(cutAt);
        _server.Cut();
        Assert.Equal(ErrorCodeEnum.DownloadError, Finish());
        Assert.Equal(
            [.. _server.Content[..cutAt], .. "00000000000000639029198450000000"u8], File.ReadAllBytes(Temporary));

        Start();
        AssertDownloaded("whole", "if-modified", $"bytes={cutAt}-");
        // Progress on resuming counts the bytes already on disk and does not begin again at zero.
        Assert.True(_progress.First() > (float)cutAt / Length);
    }

    /// <summary>
    /// The newer date makes the server answer the conditional request with the whole new body, so
    /// no range request follows. With 700 bytes replacing 2000, old bytes left over would show.
    /// </summary>
    [Fact]
    public void AFileThatChangedMeanwhileIsFetchedFromItsBeginning()
    {
        LeavePartialFile();
        (_server.Content, _server.Modified) = (Noise(700, seed: 2), _server.Modified.AddDays(1));
        Start();
        AssertDownloaded("whole", "if-modified");
    }

    /// <summary>
    /// The rows are 32 digits with no body before them, text with no digits, and a body with 32
    /// digits that are refused all the same. Each leads to a plain request with no condition.
    /// </summary>
    [Theory]
    [InlineData("00000000000000639029198450000000")]
    [InlineData("a body that is not followed by any trailer at all")]
    [InlineData("body 00000000000009000000000000000000")]
    public void ATemporaryFileWithoutAGoodTrailerIsStartedAfresh(string leftover)
    {
        Folder.Write("file.download", leftover);
        Start();
        AssertDownloaded("whole");
    }

    /// <summary>
    /// The 304 answers a request that had no condition, and the 200 comes with an empty body.
    /// Neither may count as success.
    /// </summary>
    [Theory]
    [InlineData(403, ErrorCodeEnum.Forbidden)]
    [InlineData(404, ErrorCodeEnum.NotFound)]
    [InlineData(500, ErrorCodeEnum.NoResponse)]
    [InlineData(304, ErrorCodeEnum.Abort)]
    [InlineData(200, ErrorCodeEnum.UnmatchedLength)]
    public void AnAnswerWithoutTheFileSparesTheTarget(int status, ErrorCodeEnum expected)
    {
        _server.Override = context =>
        {
            context.Response.StatusCode = status;
            return Task.CompletedTask;
        };
        AssertFailsAndSparesTheTarget(expected);
    }

    /// <summary>
    /// 2000 of 5000 bytes are on disk. The first range starts correctly but brings 10 of the
    /// missing 3000 bytes. The second has a fitting total, 2000 + 10, but starts at 0.
    /// </summary>
    [Theory]
    [InlineData("bytes 2000-2009/5000", ErrorCodeEnum.UnmatchedLength)]
    [InlineData("bytes 0-9/2010", ErrorCodeEnum.DownloadError)]
    public void AWrongRangeSparesTheTarget(string range, ErrorCodeEnum expected)
    {
        LeavePartialFile();
        _server.Override = context =>
        {
            // The conditional request is still answered properly with 304, as otherwise the
            // download would not get as far as asking for a range.
            if (context.Request.Headers.Range.Count == 0)
            {
                return _server.Serve(context);
            }

            (context.Response.StatusCode, context.Response.Headers.ContentRange) = (206, range);
            return context.Response.Body.WriteAsync(new byte[10]).AsTask();
        };
        AssertFailsAndSparesTheTarget(expected);
    }

    [Fact]
    public void SilenceEndsInATimeOutThatDropsAnEarlierPart()
    {
        LeavePartialFile();
        _server.Override = context => Task.Delay(Timeout.Infinite, context.RequestAborted);
        Start();
        // One request made the partial file and the second is the one left unanswered. Waiting for
        // it ensures that the timer fired below belongs to this start.
        Host.Await(() => _server.Requests.Count == 2);
        Assert.False(_download.isDone);

        Assert.Equal(TimeSpan.FromSeconds(30), _clock.Ring());
        Assert.Equal(ErrorCodeEnum.TimeOut, Finish());
        // Neither the target nor the temporary file remains, so after a timeout there is nothing
        // to resume.
        Assert.Empty(Directory.GetFiles(Folder.Path));
    }

    [Fact]
    public void CancellingStopsAfterTheCurrentReadAndKeepsThePart()
    {
        _download.Start(Folder.Path, "file", 0, (download, _, _, _) => download.Cancel(), null, 0);
        Assert.Equal(ErrorCodeEnum.Cancel, Finish());
        // The read that was under way is still written, at most 1024 bytes, and the trailer's 32
        // bytes follow it.
        Assert.InRange(_download.completedSize, 1, 1024);
        Assert.Equal(_download.completedSize + 32, new FileInfo(Temporary).Length);
    }

    [Fact]
    public void ACancelledDownloadThatHasStalledCanStillBeAborted()
    {
        // A cancel is noticed between reads, and this read does not return. Abort must therefore
        // end the download at once, without waiting for the server.
        StartAndStall(2000);

        // The second request must not pass the download off as ended either.
        _download.Cancel();
        _download.Cancel();
        Assert.False(_download.isDone);

        _download.Abort();
        Assert.Equal((true, ErrorCodeEnum.Abort), (_download.isDone, _download.errorCode));
    }

    [Fact]
    public void ATemporaryFileThatVanishesIsReportedAndSparesTheTarget()
    {
        Folder.Write("file", "good");
        // The file is deleted from the progress callback, while the download is still running.
        _download.Start(Folder.Path, "file", 0, (_, _, _, _) => File.Delete(Temporary), null, 0);
        Assert.Equal((ErrorCodeEnum.FileMissing, "good"), (Finish(), File.ReadAllText(Target)));
    }

    [Fact]
    public void TheErrorCallbackMayStartAgain()
    {
        _server.Override = context =>
        {
            context.Response.StatusCode = 500;
            return Task.CompletedTask;
        };
        _download.Start(Folder.Path, "file", 0, null, _ =>
        {
            // Restarting inside the callback means that the first run's ending must not overwrite
            // the state of the second.
            _server.Override = null;
            Start();
        }, 0);
        AssertDownloaded("whole", "whole");
    }

    [Fact]
    public void StartingAgainAbortsTheOldDownloadWhoseLateEventsChangeNothing()
    {
        StartAndStall(2000);
        // Taken before Start, which replaces Ring with the timer of the new download.
        var oldTimer = _clock.Ring;
        Start();
        oldTimer();

        AssertDownloaded("whole", "if-modified", "bytes=2000-");
        // The one failure is the abort of the first run; its late timer must not add a TimeOut.
        Assert.Equal([ErrorCodeEnum.Abort], _failures);
    }

    /// <summary>
    /// Runs isolated because the base class already has an engine in this load context. The
    /// download is done as soon as Start returns, so nothing is awaited.
    /// </summary>
    [Fact]
    public void AnOfflineHostSendsNothing() => Isolated.Run(() =>
    {
        using var host = new TestHost(new() { Settings = { ["Network"] = "Offline" } });
        var download = new WebRequestDownload("http://127.0.0.1:1/");
        download.Start(App.DataFolder, "file", 0, null, null, 0);
        Assert.Equal((true, ErrorCodeEnum.NoResponse), (download.isDone, download.errorCode));
    });

    [Fact]
    public void ARoutineWaitsForASlowedDownload()
    {
        RunToEnd(_download.StartYield(Folder["new/folder"], "file", 0, null, null, speedLimit: 1));
        Assert.Equal(_server.Content, File.ReadAllBytes(Folder["new/folder/file"]));
    }

    private void Start()
    {
        _download.Start(
            Folder.Path,
            "file",
            0,
            (_, _, _, progress) => _progress.Enqueue(progress),
            failed => _failures.Enqueue(failed.errorCode),
            0);
    }

    private void StartAndStall(int bytes)
    {
        _server.StallAfter = bytes;
        Start();
        // Waits until exactly these bytes have been counted, so the stall is reached before the
        // test goes on.
        Host.Await(() => _progress.Contains((float)bytes / Length));
        // Only the running answer stays stalled; the next request gets the full body.
        _server.StallAfter = null;
        _progress.Clear();
    }

    private void LeavePartialFile()
    {
        StartAndStall(2000);
        _download.Abort();
        // Drops the Abort reported just above, so that tests see only the failures of their own
        // start.
        _failures.Clear();
    }

    private ErrorCodeEnum Finish()
    {
        Host.Await(() => _download.isDone);

        // Takes the downloader's lock, and so waits for the last callback.
        _download.Abort();
        return _download.errorCode;
    }

    private void AssertDownloaded(params string[] requests)
    {
        Assert.Equal(ErrorCodeEnum.None, Finish());
        Assert.Equal(_server.Content, File.ReadAllBytes(Target));
        Assert.False(File.Exists(Temporary));
        // The list covers the server's whole life, including the requests of earlier starts in the
        // same test.
        Assert.Equal(requests, _server.Requests);
        Assert.Equal(1, _progress.Last());
    }

    private void AssertFailsAndSparesTheTarget(ErrorCodeEnum expected)
    {
        Folder.Write("file", "good");
        Start();
        Finish();
        // Exactly one entry, so a failure that is reported twice is caught as well.
        Assert.Equal([expected], _failures);
        Assert.Equal("good", File.ReadAllText(Target));
        Assert.False(File.Exists(Temporary));
        // Progress must not claim completion for a download that failed.
        Assert.DoesNotContain(1, _progress);
    }

    /// <summary>A clock whose timers go off only by hand.</summary>
    private sealed class HandClock : TimeProvider
    {
        /// <summary>Fires the latest timer, even a disposed one, and answers what it was set to.</summary>
        public Func<TimeSpan> Ring { get; private set; } = null!;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            Ring = () =>
            {
                callback(state);
                return dueTime;
            };
            // The real timer gets an infinite due time and cannot go off by itself, but the caller
            // still has a genuine one to change or dispose.
            return base.CreateTimer(callback, state, Timeout.InfiniteTimeSpan, period);
        }
    }
}
