/*
 * Drives BaseDownloader against the stage's server and checks the file on disk, the queue and the
 * requests sent. Request starts the manager, serves Content and begins a download into the down
 * folder; Finish waits until it is done; HasArrived compares the saved bytes. Server.Halfway runs
 * when half of a body, 20,000 bytes, is out, so a test can hold, cut or stall a transfer there.
 * Server.Requests records the name and the byte range, which tells a resumed transfer from a fresh
 * one.
 */
using Brambleway.Engine.Web;
using Brambleway.Foundation.Settings;
using OVLibraryAssetBundle.Request;

namespace Brambleway.Content.Tests;

public sealed class DownloadTests
{
    private const int Size = 40_000;

    /// <summary>
    /// The fixed seed gives the same bytes on every run, and their irregular order shows up a piece
    /// written at the wrong place.
    /// </summary>
    private static readonly byte[] Content = new Random(1).GetItems<byte>([1, 2, 3, 4, 5, 6, 7], Size);

    [Fact]
    public void FourRunAtOnceInOrderAndTheFifthTakesTheFirstFreePlace() => Run(stage =>
    {
        var release = new SemaphoreSlim(0);
        // Each transfer waits at its half for one permit, so the test decides how many may finish.
        stage.Server.Halfway = _ => release.WaitAsync();
        var all = Enumerable.Range(0, 6).Select(i => Request(stage, $"f{i}")).ToList();

        stage.Await(() => BaseDownloader.TotalDownloadedBytes == 4 * Size / 2);
        Assert.Equal(all[..4], BaseDownloader.Progressing);
        Assert.Equal(4, stage.Server.Requests.Count);
        // The bandwidth is the 80,000 bytes counted over the period, not divided by the 1.1 that
        // the clock moved.
        stage.Advance(1.1);
        Assert.Equal(4 * Size / 2, BaseDownloader.TotalBandwidth);

        release.Release();
        stage.Await(() => all[4].downloadedBytes > 0);
        Assert.Equal([all[5]], BaseDownloader.Prepared);

        // Five permits are needed: three for the rest of the first four, and one each for the
        // fifth and sixth.
        release.Release(5);
        stage.Await(() => BaseDownloader.Cache.Count == 0);
        Assert.All(all, HasArrived);
    });

    [Fact]
    public void ACutTransferIsResumedToIdenticalBytes() => Run(stage =>
    {
        var cut = new SemaphoreSlim(0);
        stage.Server.Halfway = context => cut.WaitAsync().ContinueWith(_ => context.Abort());
        var first = Request(stage);
        // The cut must wait until the half has been taken in, or the offset of the resumed request
        // would vary.
        stage.Await(() => first.downloadedBytes == Size / 2);
        cut.Release();
        stage.Await(() => first.isDone);
        Assert.Equal(RequestStatus.Failed, first.status);

        stage.Server.Halfway = null;
        HasArrived(Finish(stage, Request(stage)));
        // The resumed request starts one byte before the end of what is on disk: 20,000 bytes are
        // there, so it asks from 19,999.
        Assert.Equal(["f", $"f bytes={(Size / 2) - 1}-"], stage.Server.Requests);
    });

    /// <summary>
    /// The last column is what the server is asked for. One byte on disk gives offset 0, hence a
    /// plain request; a file of the right size needs none; one that is too long is fetched anew;
    /// 100 bytes resume at 99.
    /// </summary>
    [Theory]
    [InlineData(1, "", "f")]
    [InlineData(Size, "", "")]
    [InlineData(Size + 1, "", "f")]
    [InlineData(100, "ignores ranges", "f bytes=99-")]
    [InlineData(100, "states no length", "f bytes=99-")]
    [InlineData(100, "size unknown", "f bytes=99-")]
    [InlineData(0, "states no length, size unknown", "f")]
    public void WhateverIsOnDiskTheFileEndsUpWhole(int onDisk, string quirks, string requests) => Run(stage =>
    {
        stage.Server.IgnoresRanges = quirks.Contains("ignores ranges");
        stage.Server.StatesLength = !quirks.Contains("states no length");
        // The appended zero is reached only when onDisk is Size + 1, which makes a file one byte
        // too long.
        WriteFile(Utils.GetFileFullName("down/f"), [.. Content.Append((byte)0).Take(onDisk)]);

        var download = Finish(stage, Request(stage, size: quirks.Contains("size unknown") ? 0 : Size));

        HasArrived(download);
        Assert.Equal((requests, 1f), (string.Concat(stage.Server.Requests), download.progress));
    });

    /// <summary>
    /// The server sends 40,000 bytes in each row. Against 40,001 the file is short and may be
    /// continued, so it stays. One that is too long or has the wrong CRC cannot be mended by more
    /// bytes and is deleted.
    /// </summary>
    [Theory]
    [InlineData(Size + 1, 0, "length 40000 mismatch to 40001", true)]
    [InlineData(Size - 1, 0, "length 40000 mismatch to 39999", false)]
    [InlineData(Size, 1, "fails its CRC", false)]
    public void AWrongFileFailsAndStaysOnlyIfResumable(int size, uint crc, string error, bool stays) => Run(stage =>
    {
        var download = Request(stage, size: size);
        download.info.assetBundleInfo.crc = crc;

        Assert.Contains(error, Finish(stage, download).error);
        Assert.Equal((RequestStatus.Failed, stays), (download.status, File.Exists(download.info.savePath)));
    });

    [Fact]
    public void AFileThatCannotBeOpenedFails() => Run(stage =>
    {
        // A file named "down" stands where the folder should be, so the target cannot be created.
        WriteFile(Utils.GetFileFullName("down"), [1]);
        Assert.Equal(RequestStatus.Failed, Finish(stage, Request(stage)).status);
    });

    [Fact]
    public void NothingIsSentOfflineUntilARetryFindsTheNetworkBack() => RunOffline(stage =>
    {
        var download = Finish(stage, Request(stage));
        Assert.Equal(RequestStatus.Failed, download.status);
        Assert.Empty(stage.Server.Requests);

        Network.Mode = NetworkMode.Online;
        download.Retry();
        HasArrived(Finish(stage, download));
    });

    [Fact]
    public void RequestsForOneAddressShareADownloadAndEachCallbackIsCalledOnce() => Run(stage =>
    {
        var calls = new List<int>();
        var download = Request(stage);
        BaseDownloader.DownloadAsync(download.info, _ => calls.Add(1));
        BaseDownloader.DownloadAsync(download.info, _ => calls.Add(2));
        stage.Await(() => calls.Count > 0);

        // The download is already finished here, yet the late request gets the same object and its
        // callback is still called. The two steps after it would reveal a callback called twice.
        Assert.Same(download, BaseDownloader.DownloadAsync(download.info, _ => calls.Add(3)));
        stage.Step(2);

        Assert.Equal([1, 2, 3], calls);
        Assert.Single(stage.Server.Requests);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARetryTakesOverFromAStalledTransfer(bool asNewRequest) => Run(stage =>
    {
        stage.Server.Halfway = context => Task.Delay(Timeout.Infinite, context.RequestAborted);
        var download = Request(stage);
        stage.Await(() => download.downloadedBytes == Size / 2);
        // This has to come before the second attempt, which would otherwise stall at the half as
        // well.
        stage.Server.Halfway = null;

        if (asNewRequest)
        {
            download.Cancel();
            download = Request(stage);
        }
        else
        {
            download.Retry();
        }

        HasArrived(Finish(stage, download));
        Assert.Equal(["f", $"f bytes={(Size / 2) - 1}-"], stage.Server.Requests);
    });

    [Fact]
    public void ClearingTheQueueCancelsRunningAndQueuedDownloads() => Run(stage =>
    {
        stage.Server.Halfway = context => Task.Delay(Timeout.Infinite, context.RequestAborted);
        // With a single place the second download stays in the queue, so both states are cancelled
        // at once. The result is checked without another step.
        BaseDownloader.MaxDownloads = 1;
        BaseDownloader[] both = [Request(stage, "running"), Request(stage, "queued")];
        stage.Await(() => both[0].downloadedBytes > 0);

        BaseDownloader.ClearAllDownloads();

        Assert.All(both, download => Assert.Equal((false, "User Cancel."), (download.keepWaiting, download.error)));
    });

    /// <summary>
    /// Only the first two rows are sound. They differ in isUsingLRU, which decides whether the hook
    /// is given the bytes; the package is cached either way.
    /// </summary>
    [Theory]
    [InlineData("sound", null)]
    [InlineData("sound, not for the host", null)]
    [InlineData("wrong CRC", "fails its CRC")]
    [InlineData("no package", "is no package")]
    [InlineData("missing", "Not found:404    http")]
    public void TheEngineDownloaderHandsOverOnlySoundPackages(string state, string? error) => Run(stage =>
    {
        Config.ResLoadFrom = SettingAsset.WebResLoadFrom.LocalStreamingAssets;
        stage.Manifest.isUsingLRU = !state.EndsWith("not for the host");
        var info = stage.Serve("a", ("a.yaml", "name: A"));
        var bytes = stage.Withdraw(info);
        if (state != "missing")
        {
            stage.Server.Files[info.fileName] = state == "no package" ? Content : bytes;
        }

        // A CRC of 0 switches the comparison off, so the "no package" body gets as far as being
        // opened and fails there instead.
        info.crc = state switch { "no package" => 0, "wrong CRC" => info.crc + 1, _ => info.crc };
        byte[]? stored = null;
        Hooks.OnDownloadedAssetBundle = (body, _, _) => stored = body;
        stage.StartManager();

        var url = $"{stage.Server.Address}/{info.fileName}";
        // The save path is empty, so success shows in the cached package and the hook, not in a
        // file.
        var download = Finish(stage, BaseDownloader.DownloadAsync(url, "", null, info));

        Assert.Contains(error ?? "", download.error ?? "");
        Assert.Equal(error is null ? RequestStatus.Success : RequestStatus.Failed, download.status);
        Assert.Equal(state == "sound" ? bytes : null, stored);
        Assert.Equal(error is null, AssetBundleHelper.GetCachedAssetBundle(info, "").IsAlive());
    });

    /// <summary>
    /// StartManager is called again for each request of a test, also while earlier downloads are
    /// running.
    /// </summary>
    private static BaseDownloader Request(ContentStage stage, string name = "f", long size = Size)
    {
        stage.StartManager();
        stage.Server.Files[name] = Content;
        return BaseDownloader.DownloadAsync(
            $"{stage.Server.Address}/{name}", Utils.GetFileFullName("down/" + name), null, new() { size = size });
    }

    private static BaseDownloader Finish(ContentStage stage, BaseDownloader download)
    {
        stage.Await(() => download.isDone);
        return download;
    }

    private static void HasArrived(BaseDownloader download)
    {
        Assert.Equal((RequestStatus.Success, null), (download.status, download.error));
        Assert.Equal(Content, File.ReadAllBytes(download.info.savePath));
    }
}
