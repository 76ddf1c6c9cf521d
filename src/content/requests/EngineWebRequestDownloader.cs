/*
 * Runs a download as a routine on the manager instead of a thread. Start opens a call and hands it
 * to SendRequest, which polls it each frame, then has Accept cache the package and ends in
 * success, or ends with an error text. The _request field marks the current call, so a routine
 * whose call was replaced leaves the status alone.
 */
namespace OVLibraryAssetBundle.Request;

/// <summary>Fetches a package straight into the package cache, without writing a file.</summary>
public sealed class EngineWebRequestDownloader : BaseDownloader
{
    private PackageCall? _request;

    private AssetBundleInfo Record => info.assetBundleInfo;

    public override void Start()
    {
        if (TryBegin())
        {
            _request?.Dispose();
            _request = new PackageCall(info.url.Contains("://") ? info.url : "file://" + info.url, Record.crc);
            AssetBundleManager.Current.StartRoutine(SendRequest(_request));
        }
    }

    /// <summary>
    /// The pump calls this only while updated is set; otherwise the count stays as it was.
    /// </summary>
    public override void UpdateProgress() => downloadedBytes = _request?.Request.ReceivedBytes ?? 0;

    /// <summary>A routine that waits for the request and hands its package over.</summary>
    public IEnumerator SendRequest(PackageCall request)
    {
        // The clock restarts whenever the byte count changes, so a slow transfer may exceed
        // PatienceSeconds in total.
        var (received, heardAt) = (0L, GameTime.Real);
        while (!request.IsDone)
        {
            if (request.Request.ReceivedBytes != received)
            {
                (received, heardAt) = (request.Request.ReceivedBytes, GameTime.Real);
            }
            else if (GameTime.Real - heardAt > PatienceSeconds)
            {
                request.Dispose();
            }

            yield return null;
        }

        if (request != _request)
        {
            // A retry has taken over.
            request.Package?.Unload(withResources: false);
        }
        else if (request.Package is { } package)
        {
            // Must precede End: waiters look in the cache once they see success, and no file was
            // written.
            Accept(package, request.Request.Bytes);
            End(null);
        }
        else
        {
            // The order matters: a 404 gets its own text even if Error is set, and Unloadable
            // remains for a call without either.
            End(request.Request switch
            {
                { Status: 404, Url: var url } => "Not found:404    " + url,
                { Error: { } problem } => "Fail: " + problem,
                _ => Unloadable(Record),
            });
        }
    }

    private void Accept(Package package, byte[] bytes)
    {
        if (AssetBundleManager.Current.ResourcesManifest.isUsingLRU)
        {
            if (AssetBundleManager.AssetBundleDelegates.OnDownloadedAssetBundle is { } store)
            {
                Log.Guard(() => store(bytes, info.url, Record.fileName));
            }
            else
            {
                // Only logged; the package is still cached and the download succeeds.
                Logger.LogError(ErrorCode.NotInitialized, "LRU Module [NOT] initialized, please check!");
            }
        }

        // Another load may have cached this package meanwhile; that copy stays and the new one is
        // unloaded.
        if (AssetBundleHelper.GetCachedAssetBundle(Record, "") is null)
        {
            AssetBundleHelper.Adopt(package, Record);
        }
        else
        {
            package.Unload(withResources: false);
        }
    }
}
