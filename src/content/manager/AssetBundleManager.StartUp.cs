/*
 * Brings the package manager from launch to ready or failed. StartUp clears an outdated cache,
 * LoadResourcesManifest then sets and builds the manifest, and CopyAllInitialFiles walks its
 * package list to refill the working folders. FetchManifest gets a manifest over the network and
 * hands it back through a callback. Failures travel through Logger.ErrorCode, which StartUp reads
 * last to set isReady.
 */
using Brambleway.Engine.Web;
using Brambleway.Foundation.Serialization;

namespace OVLibraryAssetBundle;

// Start-up: the manifest first, then fresh working copies.
public partial class AssetBundleManager
{
    private const float ManifestTimeoutSeconds = 30;

    /// <summary>False while <see cref="ResourcesManifest"/> is only the empty one that stands in for it.</summary>
    internal bool HasLoadedManifest { get; private set; }

    /// <summary>
    /// A routine that loads and builds the built-in manifest or, for want of one, the content server's.
    /// </summary>
    public IEnumerator LoadResourcesManifest()
    {
        var manifest = Resources.Load<ResourcesManifest>(Utils.RESOURCES_MANIFEST_FILE_NAME);
        if (manifest is null && ContentServer.IsSet)
        {
            yield return FetchManifest(fetched => manifest = fetched);
        }

        // Both hold the same object, so Build fills the tables for both. After a null, the getters
        // make an empty manifest on demand.
        ResourcesManifest.Instance = _manifest = manifest;
        HasLoadedManifest = true;
        yield return null;
        yield return ResourcesManifest.Build();
    }

    /// <summary>
    /// A routine that replaces the working copies, and the folders they lie in, with what was shipped.
    /// </summary>
    public virtual IEnumerator CopyAllInitialFiles(ResourcesManifest current)
    {
        Log.Info("   => CopyAllInitialFiles : copy assetbundle");
        var madeFolders = new HashSet<string>();
        foreach (var info in current.assetBundleInfos ?? [])
        {
            Log.Info("    => CopyAllInitialFiles : " + info.assetBundleName);
            if (string.IsNullOrEmpty(info.fileName))
            {
                continue;
            }

            // GetFileFullName would throw for such a name and end the routine. The refusal is
            // logged as NotDefined, so it does not keep start-up from becoming ready.
            if (Utils.RefusalOf(info.fileName) is { } refusal)
            {
                Logger.LogError(refusal);
                continue;
            }

            var folder = Path.GetDirectoryName(Path.GetFullPath(Utils.GetFileFullName(info.fileName)))!;
            // A folder is emptied only when first met: with "ui/a" and "ui/b", deleting it again
            // for b would lose the fresh copy of a.
            if (madeFolders.Add(folder) && Directory.Exists(folder))
            {
                Log.Info("   Delete directory:" + folder);
                Directory.Delete(folder, recursive: true);
            }

            Directory.CreateDirectory(folder);
            // Busy turns false once BeginFrame notes a new frame, so a copy starts only while the
            // frame's budget lasts.
            while (Updater.Busy)
            {
                yield return null;
            }

            yield return Utils.StartCopyInitialFile(info.fileName);
        }

        Log.Info(" => CopyAllInitialFiles End");
    }

    private static IEnumerator FetchManifest(Action<ResourcesManifest> onFetched)
    {
        var url = ContentServer.SourceOf(Utils.RESOURCES_MANIFEST_FILE_NAME);
        while (true)
        {
            using var call = WebCall.Get(url, timeoutSeconds: ManifestTimeoutSeconds);
            yield return call;
            if (call.Error is null && SimpleJsonReader.ReadFromString<ResourcesManifest>(call.Text) is { } manifest)
            {
                onFetched(manifest);
                yield break;
            }

            var (code, message) = call switch
            {
                { Error: null } => (ErrorCode.ManifestNull, "Not ResourcesManifest Loaded"),
                { Status: 404 } => (ErrorCode.NotFound, "404: " + url),
                _ => (ErrorCode.HttpOrNetworkError, $"{url}  \n{call.Error}"),
            };
            // Stays null, which counts as no, when nobody is asked: after a 404, or without a
            // retry hook.
            bool? retry = null;
            if (code != ErrorCode.NotFound && AssetBundleDelegates.OnClickRetry is { } ask)
            {
                ask(answer => retry = answer);
                yield return Wait.Until(() => retry is not null);
                Logger.LogWarning("Retry ---> :" + url);
            }

            // Only the last failure may stick, or a retry that succeeds could never make us ready.
            Logger.LogError(retry == true ? ErrorCode.NotDefined : code, message);
            if (retry != true)
            {
                yield break;
            }
        }
    }

    private IEnumerator StartUp()
    {
        try
        {
            // Must precede the copying, because it can delete the whole folder that the copies go
            // into.
            Utils.ClearObsoleteCache();
            yield return LoadResourcesManifest();
            yield return CopyAllInitialFiles(ResourcesManifest);
            // The code is shared and sticky, so a serious error logged before start-up counts here
            // too.
            isReady = Logger.ErrorCode == ErrorCode.None;
        }
        finally
        {
            // Also runs when a step above throws, so that WaitForLaunch can still end.
            isFailed = !isReady;
            isLaunching = false;
        }
    }
}
