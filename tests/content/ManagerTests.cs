/*
 * Checks how Manager starts up and looks after its files: working copies, the manifest, clearing
 * the cache and errors that stop the start. Files, settings and logged errors have to be in place
 * before StartManager or WaitForLaunch, since the start acts on them and ends in isReady or
 * isFailed. Utils.GetFileFullName gives paths in the working folder, the same that Manager.ResRoot
 * leads to. Tests under RunOffline begin without a network and step the stage to watch a waiting
 * routine.
 */
using Brambleway.Engine.Storage;
using Brambleway.Engine.Web;

namespace Brambleway.Content.Tests;

public sealed class ManagerTests
{
    [Fact]
    public void EveryStartReplacesTheWorkingCopiesAndTheirFolder() => Run(stage =>
    {
        AssetBundleInfo[] shipped = [stage.Ship("a", ("a.yaml", "name: A")), stage.Ship("b", ("b.yaml", "name: B"))];
        // This old copy has the right size but only zeros, so a comparison of sizes would keep it.
        // The CRC checked after the start proves that it was replaced.
        WriteFile(Utils.GetFileFullName("packs/a"), new byte[shipped[0].size]);
        WriteFile(Utils.GetFileFullName("packs/stale"), [1]);
        // Only folders that hold shipped packages are replaced: packs/stale goes, this one stays.
        WriteFile(Utils.GetFileFullName("elsewhere/kept"), [1]);

        stage.StartManager();

        Assert.True(Manager.isReady);
        Assert.All(shipped, info => Assert.Equal(info.crc, Utils.ComputeCRC32(Manager.ResRoot + info.fileName)));
        Assert.False(File.Exists(Manager.ResRoot + "packs/stale"));
        Assert.True(File.Exists(Manager.ResRoot + "elsewhere/kept"));
    });

    /// <summary>
    /// "hedgerow" begins like "hedge", the name in the base path, so comparing bare beginnings of
    /// paths would let it through. The third row leaves the folder only after its dots are
    /// resolved, and "." is the folder itself.
    /// </summary>
    [Theory]
    [InlineData("../other/precious")]
    [InlineData("../hedgerow/precious")]
    [InlineData("packs/../../other/precious")]
    [InlineData(".")]
    public void AFileNameThatLeavesTheGamesFolderTouchesNothing(string fileName) => Run(stage =>
    {
        string[] outside = [Utils.LOCAL_RES_PATH + "/other/precious", Utils.LOCAL_RES_PATH + "/hedgerow/precious"];
        Array.ForEach(outside, file => WriteFile(file, [7]));
        stage.Serve("evil", ("a.yaml", "name: A")).fileName = fileName;
        stage.StartManager();

        var outcome = stage.Outcome(ResourcesManager.LoadPromise<Template>("a"));

        Assert.Contains("no file inside", (string)outcome);
        Assert.All(outside, file => Assert.Equal([7], File.ReadAllBytes(file)));
        // The name is refused before anything is requested, not just when the file is written.
        Assert.Empty(stage.Server.Requests);
    });

    [Fact]
    public void TheCacheIsWipedOnceForEachVersionAndOnlyOnRequest() => Run(_ =>
    {
        Assert.False(Wipes());
        Config.IsClearCache = true;
        // A mark left by another version does not count, so the wipe still happens. The next call
        // finds the mark of the present version and leaves the folder alone.
        Preferences.WriteInt("IsCleared_0.9", 1);
        Assert.True(Wipes());
        Assert.False(Wipes());

        static bool Wipes()
        {
            // Writing a file first makes sure the folder exists, so its absence afterwards can
            // only come from the wipe.
            WriteFile(Utils.LOCAL_RES_PATH + "/other/file", [1]);
            Utils.ClearObsoleteCache();
            return !Directory.Exists(Utils.LOCAL_RES_PATH);
        }
    });

    [Theory]
    [InlineData(ErrorCode.NotDefined, true)]
    [InlineData(ErrorCode.ExceptionError, false)]
    public void AStickyErrorFailsTheStartUp(ErrorCode code, bool ready) => Run(stage =>
    {
        Logger.LogError(code, "first");
        // The braces must not be read as a format, and an error without a code must not change
        // what the first one decided.
        Logger.LogError("a name with {braces}");

        stage.StartManager();

        Assert.Equal((ready, !ready), (Manager.isReady, Manager.isFailed));
    });

    [Fact]
    public void AnExceptionFailsTheStartUp() => Run(stage =>
    {
        stage.Ship("a");
        // A file takes the place of the folder that the working copy needs, so the start throws.
        // The exception comes out through the stage, and isFailed is set as well.
        WriteFile(Utils.GetFileFullName("packs"), [1]);

        Assert.IsType<IOException>(stage.ExpectFault(stage.StartManager));
        Assert.True(Manager.isFailed);
    });

    [Fact]
    public void WithoutAManifestOfItsOwnTheGameAsksTheServerUntilThePlayerGivesUp() => Run(stage =>
    {
        stage.Ship("a", ("a.yaml", "name: A"));
        // A web page instead of the manifest cannot be read as one, so the retry hook is asked. It
        // puts the real manifest in place before it answers, and the launch goes on.
        stage.Server.Files["ResourcesManifest.cfg"] = "<html>"u8.ToArray();
        Hooks.OnClickRetry = answer =>
        {
            stage.Server.Files["ResourcesManifest.cfg"] = stage.ManifestJson();
            answer(true);
        };

        stage.Await(Manager.WaitForLaunch);

        Assert.NotNull(ResourcesManager.Load<Template>("a"));
        stage.Server.Files.Clear();
        stage.RunToEnd(Manager.LoadResourcesManifest());
        Assert.Equal(ErrorCode.NotFound, Logger.ErrorCode);
    });

    [Fact]
    public void WithoutAServerNothingIsFetchedAndAMissingManifestIsAnEmptyOne() => Run(stage =>
    {
        // Without a base address there is nowhere to ask. The start still succeeds with an empty
        // manifest, and a later fetch is rejected without a request.
        Config.CDNBaseUrl = "";
        var lacking = stage.Serve("a");
        stage.Await(Manager.WaitForLaunch);

        Assert.True(Manager.isReady);
        Assert.IsType<string>(stage.Outcome(Manager.LoadAssetBundleFromWebPromise(lacking)));
        Assert.Empty(stage.Server.Requests);
    });

    [Fact]
    public void AWorkingCopyIsJudgedByItsSizeAndBytesByTheirCrc() => Run(stage =>
    {
        var info = stage.Ship("a", ("a.yaml", "name: A"));
        stage.StartManager();
        var bytes = File.ReadAllBytes(Utils.GetFileFullName(info.fileName));
        (info.crc, info.size) = (info.crc + 1, info.size + 1);

        Assert.Null(AssetBundleHelper.GetFromCacheOrFromFile(info));
        Assert.Null(AssetBundleHelper.CreateFromMemory(info, bytes));
        Assert.Null(AssetBundleHelper.CreateFromMemory("unlisted", bytes, 0));
        Assert.False(Manager.CheckIsSceneReady("Unlisted", ["a"]));
        // The size is now one below the real one. A file that is too long is accepted with a line
        // in the log, although the CRC is still wrong: a working copy is not checked against it.
        info.size -= 2;
        var package = AssetBundleHelper.GetFromCacheOrFromFile(info)!;
        Assert.Contains("Download size larger than should be! : a", stage.LogLines);
        Assert.Same(package, AssetBundleHelper.GetFromCacheOrFromFile(info));

        AssetBundleHelper.DisposeAssetBundle(info, unloadAllAssets: false);
        Assert.False(package.IsAlive());
        Assert.True(AssetBundleHelper.CreateFromMemory("packs/a", bytes, 1).IsAlive());
    });

    [Fact]
    public void CheckNetworkAsksAgainAfterEachAnswerWhileOffline() => RunOffline(stage =>
    {
        stage.StartManager();
        var questions = new List<Action<bool>>();
        var check = Manager.StartRoutine(Utils.CheckNetwork());
        // Nobody can be asked yet, so the routine waits and picks up the hook when it is set
        // later. Three more steps bring one question only, for the next waits for an answer.
        stage.Step(3);
        Hooks.OnClickRetry = questions.Add;
        stage.Step(3);

        Assert.Single(questions)(false);
        stage.Step(3);

        Assert.Equal((2, true), (questions.Count, check.IsRunning));
    });

    [Fact]
    public void CheckNetworkWithoutAHookEndsWhenTheNetworkIsBack() => RunOffline(stage =>
    {
        stage.StartManager();
        var check = Manager.StartRoutine(Utils.CheckNetwork());
        stage.Step(3);
        Assert.True(check.IsRunning);

        Network.Mode = NetworkMode.Online;
        stage.Step(2);
        Assert.False(check.IsRunning);
    });

    [Fact]
    public void AFrameIsBusyOnceItsBudgetIsSpent() => Run(stage =>
    {
        stage.StartManager();
        // The step begins a new frame, from which the time is counted. At 0.015 there is still
        // time left, at 0.015 + 0.002 = 0.017 it is spent.
        stage.Step();
        stage.Clock.Advance(0.015);
        Assert.False(Manager.Updater.Busy);
        stage.Clock.Advance(0.002);
        Assert.True(Manager.Updater.Busy);
    });
}
