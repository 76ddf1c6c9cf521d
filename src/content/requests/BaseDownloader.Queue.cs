namespace OVLibraryAssetBundle.Request;

// The queue: one downloader for each address, a few running at once, first come first served. Main thread only.
public abstract partial class BaseDownloader
{
    public static readonly List<BaseDownloader> Prepared = [];
    public static readonly List<BaseDownloader> Progressing = [];

    /// <summary>Every download since the queue was last idle, by address.</summary>
    public static readonly Dictionary<string, BaseDownloader> Cache = [];

    public static uint MaxDownloads = 4;

    private const float SampleSeconds = 1;

    private static float lastSampleTime;
    private static long lastTotalDownloadedBytes;

    /// <summary>The bytes that arrived in the last sampled second.</summary>
    public static long TotalBandwidth { get; private set; }

    public static long TotalDownloadedBytes => Cache.Values.Sum(download => download.downloadedBytes);

    public static BaseDownloader DownloadAsync(
        string url, string savePath, Action<BaseDownloader>? completed, AssetBundleInfo abi) =>
        DownloadAsync(new RequestInfo { assetBundleInfo = abi, savePath = savePath, url = url }, completed);

    /// <summary>Queues a download, or joins the one for that address unless it has failed.</summary>
    public static BaseDownloader DownloadAsync(RequestInfo info, Action<BaseDownloader>? completed = null)
    {
        if (Cache.TryGetValue(info.url, out var download) && download.status != RequestStatus.Failed)
        {
            Logger.LogWarning("HttpWebRequestDownloader url {0} already exist.", info.url);
        }
        else
        {
            download = SettingReader.ConfigObject.ResLoadFrom == SettingAsset.WebResLoadFrom.LocalStreamingAssets
                ? new EngineWebRequestDownloader { info = info }
                : new HttpWebRequestDownloader { info = info };
            Prepared.Add(Cache[info.url] = download);
        }

        download.completed += completed;
        return download;
    }

    /// <summary>
    /// The pump, for once a frame: starts what may start, reports progress and completes what has ended.
    /// </summary>
    public static void UpdateAll()
    {
        while (Prepared is [var next, ..] && Progressing.Count < MaxDownloads)
        {
            Prepared.RemoveAt(0);
            Progressing.Add(next);
            next.Start();
        }

        if (Progressing.Count > 0)
        {
            for (var i = 0; i < Progressing.Count;)
            {
                i += Progressing[i].Pump() ? 0 : 1;
            }

            SampleBandwidth();
        }
        else if (Cache.Count > 0)
        {
            Cache.Clear();
            (lastTotalDownloadedBytes, lastSampleTime) = (0, (float)GameTime.Real);
        }
    }

    /// <summary>
    /// Cancels everything, running or queued. Waiting routines go on; completion callbacks are not called.
    /// </summary>
    public static void ClearAllDownloads()
    {
        Progressing.ForEach(download => download.Cancel());
        Prepared.ForEach(download => download.Cancel());
        Prepared.Clear();
        Progressing.Clear();
        Cache.Clear();
    }

    private static void SampleBandwidth()
    {
        var now = (float)GameTime.Real;
        if (now - lastSampleTime >= SampleSeconds)
        {
            // The total drops when a failed download is replaced.
            var total = TotalDownloadedBytes;
            TotalBandwidth = Math.Max(0, total - lastTotalDownloadedBytes);
            (lastTotalDownloadedBytes, lastSampleTime) = (total, now);
        }
    }

    /// <summary>Answers whether the download has left the running ones.</summary>
    private bool Pump()
    {
        // Read before the report, so that the last report holds the final count.
        var hadEnded = isDone;
        if (updated is not null)
        {
            UpdateProgress();
            Log.Guard(updated, this);
        }

        if (!hadEnded || !isDone || !Progressing.Remove(this))
        {
            return false;
        }

        if (status == RequestStatus.Failed)
        {
            Logger.LogError("Unable to download {0} with error {1}", info.url, error);
        }
        else
        {
            Logger.Log("Success to download {0}", info.url);
        }

        Complete();
        return true;
    }
}
