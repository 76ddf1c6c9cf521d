/*
 * Checks that ScenesApiManager loads a scene from a zipped package and copes with a missing one.
 * Loading is a routine, so the tests start it and then wait with Await. The first test sets up its
 * own host, with the library, type catalog and manager prepared by hand before Instance is used.
 */
namespace Brambleway.Game.Tests.Framework;

public sealed class PackagedSceneTests
{
    [Fact]
    public void TheSceneLoaderBringsASceneOutOfAPackagedFile() => Isolated.Run(static () =>
    {
        using var assets = new TempFolder();
        var package = Zip.Of(("scenes/Fair.yaml", "children: [{ name: Tent }]"));
        // Write creates the folders and an empty file and returns its path, which the zip bytes
        // then fill.
        File.WriteAllBytes(assets.Write("files/scenes/Fair", ""), package);
        using var host = new TestHost(new() { AssetsFolder = assets.Path });
        Resources.Library.AddFolder(Path.Combine(Repository.Assets, "resources"));
        TypeCatalog.Register(typeof(ScenesApiManager).Assembly);
        ScenesApiManager.Init();

        ScenesApiManager.Instance.StartRoutine(ScenesApiManager.Instance.LoadSceneByAssets("Fair"));
        host.Await(() => Scenes.CurrentName == "Fair");

        Assert.NotNull(Scenes.Find("Tent"));
    });

    [Fact]
    public void AMissingPackageIsLoggedAndLeavesTheScreenAsItIs() => GameHost.Play(game =>
    {
        game.Launch();

        ScenesApiManager.Instance.StartRoutine(ScenesApiManager.Instance.LoadSceneByAssets("Gone"));
        game.Await(() => game.LogLines.Any(line => line.StartsWith("The scene package 'Gone'")));

        Assert.True(game.Shows<LoadingView>() && !game.Shows<FadeView>());
    });
}
