/*
 * Checks how packages are opened, searched and unloaded, and how scene loads queue up. Packages
 * are zip archives built in memory, and opening one also makes its scenes known to Scenes. The
 * tests share the bytes of Meadow, but each opens its own package from them under a fresh host.
 */
using System.IO.Hashing;
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Packages;

namespace Brambleway.Engine.Tests.Packages;

public sealed class PackageTests : IDisposable
{
    private static readonly byte[] Meadow = Zip.Of(
        ("assets/scenes/Meadow.yaml", "children: [{ name: Gate }]"),
        ("assets/Fence.yaml", "children: [{ use: assets/Post }]"),
        ("assets/Post.yaml", "name: Post"));

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void BytesThatFailTheCrcOrAreDamagedMakeNoPackage()
    {
        var crc = Crc32.HashToUInt32(Meadow);
        var damaged = Meadow.ToArray();
        // Changes one letter inside the archive. This needs the text to be stored uncompressed,
        // since otherwise the search gives -1 and the index throws.
        damaged[damaged.AsSpan().IndexOf("Gate"u8)]++;

        Assert.Null(Package.FromBytes(Meadow, crc + 1));
        Assert.Null(Package.FromBytes(damaged));
        // Cuts into the end of the archive, where a zip keeps its directory record.
        Assert.Null(Package.FromBytes(Meadow[..^30]));
        Assert.Null(Package.FromFile("/no/such/package"));
        // Must come before the good package is opened, as that adds the scene.
        Assert.False(Scenes.Exists("Meadow"));

        // Resource names go without extension and ignore case: "assets/fence" finds
        // assets/Fence.yaml.
        Assert.True(Package.FromBytes(Meadow, crc)!.Contains("assets/fence"));
        Assert.True(Scenes.Exists("Meadow"));
    }

    [Fact]
    public void DataFindsResourcesInItsOwnPackageThenInOthersThenInTheGame()
    {
        _host.AddResource("Stone.yaml", "name: Stone");
        var yard = Package.FromBytes(Zip.Of(
            ("Yard.yaml", "children: [{ use: assets/Post }, { use: assets/Fence }, { use: Stone }]"),
            ("assets/Post.yaml", "name: Own post")))!;
        Package.FromBytes(Meadow);

        // Yard's own Post wins over Meadow's, Fence comes from Meadow and Stone from the game.
        // Meadow was opened after Yard, so references are looked up when loading, not when the
        // package is made.
        var made = yard.Load<Template>("yard")!.Create();

        Assert.Equal(["Own post", "Stone"], [made.Children[0].Name, made.Children[2].Name]);
        Assert.Single(made.Children[1].Children);
        // A direct Load stays within its package; the wider search is for references inside data.
        Assert.Null(yard.Load<Template>("assets/Fence"));
    }

    [Fact]
    public void PicturesOfOneNameInTwoPackagesAreKeptApart()
    {
        // Both packages stay loaded, so a picture kept by name alone would give 10 twice.
        Assert.Equal([10f, 20f], [WidthOfSquare(10), WidthOfSquare(20)]);

        static float WidthOfSquare(int side) => Package.FromBytes(Zip.Of(
            ("Square.svg", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {side} {side}'/>")))!
            .Load<Sprite>("Square")!.Size.X;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnloadingTakesTheScenesAndOnRequestTheResources(bool withResources)
    {
        var package = Package.FromBytes(Meadow)!;
        var post = package.Load<Template>("assets/Post")!;

        package.Unload(withResources);

        Assert.False(package.IsAlive() || Scenes.Exists("Meadow") || package.Contains("assets/Post"));
        // A resource already handed out counts as unloaded just when the caller asked for that;
        // the scenes go either way.
        Assert.Equal(withResources, Package.WasUnloaded(post));
    }

    [Fact]
    public void SceneLoadsReportProgressTakeTurnsByPriorityAndEndEvenWithoutAScene()
    {
        Package.FromBytes(Meadow);
        Package.FromBytes(Zip.Of(("scenes/Rain.yaml", "children: [{ name: Cloud }]")));
        _ = new SceneObject("Old");
        var added = Scenes.BeginLoad("Rain", SceneMode.Additive);
        var missing = Scenes.BeginLoad("Nowhere");
        var replacing = Scenes.BeginLoad("Meadow");
        // Lets the load begun last go first. The order shows in the result: had Rain come before
        // Meadow, the replacing load would have removed Cloud.
        replacing.Priority = 1;

        _host.Step();
        Assert.Equal((0.5f, 0f), (replacing.Progress, added.Progress));
        _host.RunUntil(() => missing.IsDone);

        Assert.Equal(["Gate", "Cloud"], Scenes.Roots.Select(root => root.Name));
        // An additive scene does not become the current one, and a load without a scene is done
        // but not succeeded.
        Assert.Equal(("Meadow", true, false), (Scenes.CurrentName, added.Succeeded, missing.Succeeded));
    }
}
