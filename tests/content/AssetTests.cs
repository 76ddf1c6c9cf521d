/*
 * Loads assets and sounds through the static calls of ResourcesManager and KXSound2D and checks
 * which asset comes back, or which error. A test first prepares its stage: Ship puts a package
 * with the game, Serve only on the server, AddResource among the built-in resources. StartManager
 * then comes before the loads, except where a test asks too early on purpose. Load and TryLoad
 * answer at once, while promises go through stage.Outcome, which gives either the loaded result or
 * the text of the rejection.
 */
using Brambleway.Engine.Audio;
using Brambleway.Foundation.Sound;
using Brambleway.Native.Sound;

namespace Brambleway.Content.Tests;

public sealed class AssetTests
{
    [Fact]
    public void TheSoundPlayerPlaysAClipOutOfAPackage() => Run(stage =>
    {
        stage.Ship("sounds", ("audio/hum.sound", "layers: [{ notes: 1200, step: 0.25, attack: 0, release: 0 }]"));
        stage.StartManager();
        var device = new SoundRecorder(stage);
        new SceneObject().Add<KXSound2D>();

        KXSound2D.PlayEffect("Hum", new SoundBaseInfo { Key = "Hum", Name = "Hum", IsLoop = true, Volume = 1 });

        // The clip's only note is 1200, so the level is measured there, around the volume of 1
        // asked for. The name "Hum" has to find audio/hum.sound, so the folder and the case are
        // settled by the lookup.
        Assert.InRange(device.Level(1200), 0.5f, 1.5f);
        Assert.NotNull(KXSound2D.TryLoadAudioClip("Hum"));
    });

    /// <summary>
    /// Both sources hold the same path with different names inside, so the name tells where the
    /// asset came from. Load takes the package only when nothing speaks against it; TryLoad takes
    /// the built-in one in all four rows.
    /// </summary>
    [Theory]
    [InlineData("", "Packaged")]
    [InlineData("switched off", "BuiltIn")]
    [InlineData("listed as built in", "BuiltIn")]
    [InlineData("dependency missing", "BuiltIn")]
    public void LoadPrefersThePackagesAndTryLoadTheBuiltInResources(string state, string winner) => Run(stage =>
    {
        stage.AddResource("Props/Gate.yaml", "name: BuiltIn");
        // Served but not shipped, so a package that depends on it is incomplete on this machine.
        // Load cannot wait for a download and falls back to the built-in asset.
        stage.Serve("absent");
        stage.Ship("props", ("props/gate.yaml", "name: Packaged")).dependencies =
            state == "dependency missing" ? ["absent"] : null;
        stage.Manifest.resourcesAssets = state == "listed as built in" ? ["props/gate"] : null;
        Config.isLoadFromAssetBundle = state != "switched off";
        stage.StartManager();

        Assert.Equal(winner, ResourcesManager.Load<Template>("Props/Gate")!.Create().Name);
        Assert.Equal("BuiltIn", ResourcesManager.TryLoad<Template>("Props/Gate")!.Create().Name);
    });

    [Fact]
    public void ALoadedAssetIsKeptUntilItsPackageTakesItAway() => Run(stage =>
    {
        var info = stage.Ship("props", ("gate.yaml", "name: Gate"));
        stage.StartManager();
        var first = ResourcesManager.Load<Template>("Gate")!;

        // Unloading everything makes the next Load build a new object. Disposing with
        // unloadAllAssets false lets go of the package only: the second object stays usable, and
        // Load keeps answering with it.
        AssetBundleHelper.UnloadAllAssetBundles();
        var second = ResourcesManager.Load<Template>("Gate")!;
        AssetBundleHelper.DisposeAssetBundle(info, unloadAllAssets: false);

        Assert.NotSame(first, second);
        Assert.Same(second, ResourcesManager.Load<Template>("Gate"));
        Assert.Equal("Gate", second.Create().Name);
    });

    [Fact]
    public void AFaultyAssetIsAStickyErrorAndNoException() => Run(stage =>
    {
        // A sound without layers cannot be built. The caller gets null and the exception ends up
        // in Logger.ErrorCode, where later code can still see it.
        stage.Ship("sounds", ("hum.sound", "layers: []"));
        stage.StartManager();

        Assert.Null(ResourcesManager.Load<SoundClip>("hum"));
        Assert.Equal(ErrorCode.ExceptionError, Logger.ErrorCode);
    });

    [Fact]
    public void AskingTooEarlyDoesNotSpoilTheBasePath() => Run(stage =>
    {
        // A load before the start is rejected, and it must not fix BASE_PATH at a value from
        // before the settings are known.
        Assert.Equal("Template is NOT ready", stage.Outcome(ResourcesManager.LoadPromise<Template>("gate")));
        stage.StartManager();
        Assert.Equal("assets/hedge/", ResourcesManager.BASE_PATH);
    });

    [Fact]
    public void AMissedTryLoadFetchesThePackageForLater() => Run(stage =>
    {
        stage.Serve("props", ("gate.yaml", "name: Gate"));
        stage.StartManager();

        // The miss answers null at once but also starts the download. When the package has reached
        // the cache, the same call succeeds.
        Assert.Null(ResourcesManager.TryLoad<Template>("Gate"));
        stage.Await(() => AssetBundleHelper.cachedAssetBundleDic.Count > 0);
        Assert.NotNull(ResourcesManager.TryLoad<Template>("Gate"));
    });

    [Fact]
    public void PromisedAssetsComeInTheOrderAskedAndOneFailureRejectsAll() => Run(stage =>
    {
        // "far" has to come from the server while "near" is already here, so the order of arrival
        // differs from the order asked. The result must follow the latter.
        stage.Serve("far", ("far.yaml", "name: Far"));
        // The manifest now lists an asset that the package does not contain. That gives another
        // error than "Odd", which no package lists.
        stage.Ship("near", ("near.yaml", "name: Near")).assets!.Add("assets/hedge/lost");
        stage.StartManager();

        Assert.Equal(["far", "near"], ((IEnumerable<Template>)All("Far", "Near")).Select(template => template.Name));
        Assert.Empty((IEnumerable<Template>)All());
        // Two of the three paths are bad, yet the outcome is a single text, and the good "Near" is
        // not handed over.
        Assert.Equal("asset path is NullOrEmpty", All("Near", "", "Lost"));
        Assert.Equal("Failed load asset from assetbundle:assets/hedge/lost", All("Lost"));
        Assert.Equal("can NOT find asset's assetbundles:assets/hedge/odd", All("Odd"));

        object All(params string[] paths) => stage.Outcome(ResourcesManager.LoadAllPromise<Template>(paths));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlayerDecidesWhetherAFailedDownloadIsTriedAgain(bool retry) => Run(stage =>
    {
        var info = stage.Serve("props", ("gate.yaml", "name: Gate"));
        // With its file withdrawn, the first download meets a 404. The callback puts the file back
        // before it answers, so only the answer decides: true loads the template, false still
        // rejects with the 404 although the file is there again.
        var bytes = stage.Withdraw(info);
        stage.StartManager();

        var outcome = stage.Outcome(ResourcesManager.LoadPromise<Template>("Gate", answer =>
        {
            stage.Server.Files[info.fileName] = bytes;
            answer(retry);
        }));

        Assert.Contains(retry ? "gate" : "404", outcome.ToString());
        Assert.Equal(retry, outcome is Template);
    });
}
