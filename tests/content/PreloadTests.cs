/*
 * Checks how packages are loaded through the manager: retries after a failure, work without a
 * network, and packages that are only stored. Each test fills the stage first, because
 * StartManager ships the manifest as JSON and the manager works on that copy. The work then runs
 * to its end and is judged by callbacks, requests and files.
 */
using Brambleway.Engine.Packages;
using OVLibraryAssetBundle.Request;
using static OVLibraryAssetBundle.AssetBundleDownloadHelper;

namespace Brambleway.Content.Tests;

public sealed class PreloadTests
{
    [Theory]
    [InlineData("missing", "404")]
    [InlineData("no package", "is no package")]
    public void ADependencyIsRequestedThreeTimesAndItsFailureStopsThePackage(string state, string error) => Run(stage =>
    {
        var needed = stage.Serve("needed", ("a.yaml", "name: A"));
        stage.Withdraw(needed);
        needed.crc = 0;
        if (state == "no package")
        {
            // The body has the listed size, so it is the content that must give it away.
            stage.Server.Files[needed.fileName] = new byte[needed.size];
        }

        var wanted = stage.Serve("wanted");
        wanted.dependencies = ["needed"];
        stage.StartManager();

        // Gathered on every poll, since a downloader may be in the cache only for a while. Three
        // different ones mean that each try made its own.
        var downloads = new HashSet<BaseDownloader>();
        object? outcome = null;
        Manager.LoadAssetBundleFromWebPromise(wanted).Then(_ => outcome = "", failure => outcome = failure.Message);
        stage.Await(() =>
        {
            downloads.UnionWith(BaseDownloader.Cache.Values);
            return outcome is not null;
        });

        Assert.Contains(error, (string)outcome!);
        // No request for packs/wanted may follow: the package is not fetched once its dependency
        // has failed.
        Assert.Equal(["packs/needed", "packs/needed", "packs/needed"], stage.Server.Requests);
        Assert.Equal(3, downloads.Count);
        Assert.All(downloads, download => Assert.Equal(RequestStatus.Failed, download.status));
        Assert.Null(AssetBundleHelper.GetFromCacheOrFromFile(needed));
    });

    [Fact]
    public void OfflineOnlyWhatIsOnTheMachineArrives() => RunOffline(stage =>
    {
        stage.Ship("here");
        stage.Serve("away");
        stage.StartManager();
        var errors = new List<string>();
        var finishes = new List<string>();

        // Both rounds ask for "here", but only one may report it as arrived, and Single fails if
        // other packages come with it.
        foreach (var names in new string[][] { ["away", "unlisted", "here"], ["here"] })
        {
            stage.RunToEnd(PreloadGivenAssetBundlesWithDependencies(
                names, arrived => finishes.Add(arrived.Single().Name), error => errors.Add(error.Message)));
        }

        Assert.Equal(["here"], finishes);
        Assert.Collection(errors,
            error => Assert.StartsWith("NetworkReachability.NotReachable : \naway\nsize: ", error),
            error => Assert.Contains("unlisted", error));
    });

    [Fact]
    public void PackagesPreloadedForStorageStayOnDiskButNotLoadedUnlessTheHostSaysSo() => Run(stage =>
    {
        List<AssetBundleInfo> both = [stage.Serve("stored"), stage.Serve("kept")];
        // True for "stored" means that it is only written to disk; "kept" gets false and is handed
        // over loaded.
        Hooks.IsAssetBundleShouldBeCached = name => name == "stored";
        stage.StartManager();
        Package?[] loaded = [];
        var progress = new List<float>();

        stage.RunToEnd(PreloadGivenAssetBundlesRoutine(both, progress.Add, all => loaded = all, null, isPreload: true));

        Assert.Equal("kept", Assert.Single(loaded)!.Name);
        Assert.Null(AssetBundleHelper.GetCachedAssetBundle(both[0], ""));
        Assert.True(File.Exists(Manager.ResRoot + "packs/stored"));
        // One package of two is half the work.
        Assert.Contains(0.5f, progress);
        Assert.Equal(1, progress[^1]);
    });
}
