/*
 * Checks how scenes arrive, through a GameLaunch component as well as through a direct additive
 * load. A test lists packages on the stage, ships the manifest, waits for the load to end and then
 * looks at the scene's objects, the log or the requests. Whatever the manifest is to hold must be
 * set before ShipManifest, which Launch calls for the tests that use it.
 */
namespace Brambleway.Content.Tests;

public sealed class SceneTests
{
    [Fact]
    public void TheLaunchBringsUpASceneFromTheServerWithItsDependencyAndEnabledVariant() => Run(stage =>
    {
        const string Meadow = "children: [{ use: assets/hedge/gate }, { use: assets/hedge/sky }]";
        stage.Serve("meadow", ("scenes/Meadow.yaml", Meadow)).dependencies = ["props", "sky.day", "sky.night"];
        stage.Serve("props", ("gate.yaml", "name: Gate"));
        stage.Serve("music").isPreload = true;
        var times = new VariantGroup();
        foreach (var time in new[] { "day", "night" })
        {
            var sky = stage.Serve("sky." + time, ("sky.yaml", "name: " + time));
            // Withdraw finds the bytes by the old file name, "packs/sky.day" for example, so this
            // must come before the next statement changes that name to "sky.day".
            stage.Server.Files[sky.assetBundleName] = stage.Withdraw(sky);
            times.AddAssetBundleVariant(sky.fileName = sky.assetBundleName, time);
        }

        times.EnableVariant("night");
        stage.Manifest.variantGroups = new() { data = [times] };
        stage.Manifest.assetBundlesWithVariant = ["sky.day", "sky.night"];
        var progress = new List<float>();

        Launch(stage, "Meadow").OnUpdateProgress = progress.Add;
        stage.Await(() => Scenes.CurrentName == "Meadow");

        Assert.Equal(["Boot", "Gate", "night"], Scenes.Roots.Select(root => root.Name));
        // The preloaded music comes first and the scene's own package last, after its
        // dependencies. Of the two skies only the enabled one is fetched.
        Assert.Equal(["packs/music", "packs/props", "sky.night", "packs/meadow"], stage.Server.Requests);
        Assert.Equal(progress.Order(), progress);
        Assert.Contains(0.6f, progress);
        // The scene is already current when the last value is 0.9, so a test that waited for 1
        // here would fail.
        Assert.Equal(0.9f, progress[^1], 0.001f);
    });

    [Theory]
    [InlineData("start-up")]
    [InlineData("preload")]
    public void TheLaunchGoesOnPastAFailureThatItsSceneDoesNotDependOn(string failing) => Run(stage =>
    {
        stage.Ship("meadow", ("scenes/Meadow.yaml", "children: []"));
        var music = stage.Serve("music");
        music.isPreload = true;
        stage.Withdraw(music);
        // The music is missing in both cases. Only the start-up case sets an error code as well,
        // and the log is then searched for another message.
        Logger.ErrorCode = failing == "start-up" ? ErrorCode.NotFound : ErrorCode.None;

        Launch(stage, "Meadow");
        stage.Await(() => Scenes.CurrentName == "Meadow");

        Assert.Contains(Logger.ErrorInfos, error => error.msg.Contains(failing == "preload" ? "music" : "to start"));
    });

    [Theory]
    [InlineData("routine", "Meadow", true)]
    [InlineData("routine", "Outside", true)]
    [InlineData("routine", "Broken", false)]
    [InlineData("operation", "Meadow", true)]
    [InlineData("operation", "Outside", true)]
    [InlineData("operation", "Broken", false)]
    public void EveryLoadEndsAndBringsItsSceneUnlessAPackageFailed(string way, string scene, bool loads) => Run(stage =>
    {
        const string WithGate = "children: [{ name: Gate }]";
        stage.Serve("meadow", ("scenes/Meadow.yaml", WithGate));
        stage.Withdraw(stage.Serve("lost"));
        var broken = stage.Ship("broken", ("scenes/Broken.yaml", WithGate));
        broken.dependencies = ["lost"];
        // The package is on the machine and has been asked for already, so all it lacks is its
        // dependency, and that alone must stop the scene.
        AssetBundleHelper.GetFromCacheOrFromFile(broken);
        stage.AddResource("Outside.yaml", WithGate);
        Scenes.AddSource(Resources.Library);
        stage.ShipManifest();
        // An additive load must leave this object alive, whether it succeeds or not.
        var present = new SceneObject("Present");

        if (way == "routine")
        {
            stage.RunToEnd(SceneManager.LoadSceneAsync(scene, SceneMode.Additive));
        }
        else
        {
            var operation = new AsyncSceneLoadOperation(scene, SceneMode.Additive);
            var calls = 0;
            operation.completed += _ => calls++;
            stage.Await(() => operation.isDone);
            // Added after the end, this handler must still be called, which makes two calls even
            // for a load that failed.
            operation.completed += _ => calls++;
            Assert.Equal((2, loads, loads ? 1f : 0f), (calls, operation.Succeeded, operation.progress));
        }

        Assert.True(present.IsAlive());
        Assert.Equal(loads, Scenes.Find("Gate") is not null);
        Assert.Equal(!loads, stage.LogLines.Any(line => line.Contains($"the scene {scene} did not arrive")));
    });

    [Theory]
    [InlineData("AssetLoadingCheckerScript", null)]
    [InlineData(nameof(Intruder), "there is no Component named 'Intruder'")]
    [InlineData("Process", "there is no Component named 'Process'")]
    public void APackageCanNameOnlyTheTypesThatTheGameRegistered(string component, string? refusal) => Run(stage =>
    {
        // The doubled braces come out single: "children: [{ name: Shed, Intruder: {} }]".
        stage.Serve("yard", ("scenes/Yard.yaml", $"children: [{{ name: Shed, {component}: {{}} }}]"));
        stage.ShipManifest();

        if (refusal is null)
        {
            Load();
        }
        else
        {
            Assert.Contains(refusal, stage.ExpectFault(Load).Message);
        }

        // A refused component keeps the whole object out, not just the component.
        Assert.Equal(refusal is null, Scenes.Find("Shed") is not null);

        void Load() => stage.RunToEnd(SceneManager.LoadSceneAsync("Yard", SceneMode.Additive));
    });

    private static GameLaunch Launch(ContentStage stage, string scene)
    {
        stage.ShipManifest();
        // The component is handed back so that a test can attach its progress callback before it
        // starts waiting.
        return stage.Create($"GameLaunch: {{ firstSceneName: {scene} }}").Get<GameLaunch>()!;
    }
}

/// <summary>A component that the game never registers, so that data cannot name it.</summary>
public sealed class Intruder : Component;
