/*
 * Checks how a manifest answers for assets, scenes, variants and dependencies, and how it is saved
 * and loaded. Holding makes a package entry and Listing puts entries into a manifest. Build is an
 * enumerator that does a share of the work per step, so a test drives it to its end with Finish,
 * which also counts the steps. The packages are listed before the build, while a variant can be
 * enabled after it.
 */
using System.Collections;

namespace Brambleway.Content.Tests;

public sealed class ManifestTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// 45 packages over 30 frames make 1.5 a frame; rounded up to 2, they need 23 frames. 300 make
    /// 10 a frame and use all 30, and an empty manifest ends without a wait.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(45, 23)]
    [InlineData(300, 30)]
    public void TheBuildIsSpreadOverAtMostThirtyFrames(int packages, int frames) =>
        Assert.Equal(frames, Finish(Listing([.. Enumerable.Range(0, packages).Select(i => Holding($"p{i}"))]).Build()));

    [Fact]
    public void AnAssetHasAllItsPackagesAndASceneItsFirstWithItsExtrasOnce()
    {
        AssetBundleInfo first = Holding("first", "a"), second = Holding("second", "a"), deep = Holding("deep");
        (first.scenes, second.scenes) = (["s"], ["s"]);
        (first.dependencies, second.dependencies) = (["unlisted"], ["deep"]);
        var manifest = Listing(first, second, deep);
        manifest.sceneInfos = [new() { sceneLevelName = "S", scenePath = "s", extraDependencies = ["second"] }];
        Finish(manifest.Build());

        Assert.Equal([first, second], manifest.GetAllAssetBundleInfo("a").Packages!);
        Assert.Same(first, manifest.FindAssetBundleByScene("S"));
        // Asking again must not add the scene's extra dependency again: the list below holds
        // second once. It also leaves out "unlisted", which names no package here, and deep, which
        // only second depends on.
        Assert.Same(first, manifest.FindAssetBundleByScene("S"));
        Assert.Equal([second], manifest.GetAllDependencyInfos(first));
        Assert.Null(manifest.FindAssetBundleByScene("Unlisted"));
    }

    /// <summary>
    /// A path with "assets/" in front matches the default asset in greedy mode only; otherwise it
    /// comes back as asked, as does a path that is already the variant's. "none" fits no package,
    /// so nothing is replaced.
    /// </summary>
    [Theory]
    [InlineData("hd", false, "ui/bg/bg", "ui/bg/hd/bg", "ui.hd")]
    [InlineData("hd", true, "assets/ui/bg/bg", "ui/bg/hd/bg", "ui.hd")]
    [InlineData("hd", false, "assets/ui/bg/bg", "assets/ui/bg/bg", "ui.hd")]
    [InlineData("hd", false, "ui/bg/hd/bg", "ui/bg/hd/bg", "ui.hd")]
    [InlineData("sd", false, "ui/bg/bg", "ui/bg/bg", "ui.sd")]
    [InlineData("none", false, "ui/bg/bg", "ui/bg/bg", "ui.sd")]
    public void TheEnabledVariantStandsInForPathsAndPackages(
        string enabled, bool greedy, string asked, string path, string package)
    {
        var group = new VariantGroup { defaultAssets = ["ui/bg/bg"] };
        group.AddAssetBundleVariant("ui.sd", "sd");
        group.AddAssetBundleVariant("ui.hd", "hd");
        var small = Holding("ui.sd");
        var manifest = Listing(small, Holding("ui.hd"));
        (manifest.isGreedyMode, manifest.assetBundlesWithVariant) = (greedy, ["other.hd", "ui.sd", "ui.hd"]);
        manifest.variantGroups = new() { data = [null, group] };
        manifest.variantGroups.FillAsset("ui.hd", "ui/bg/hd/bg");
        Finish(manifest.Build());

        group.EnableVariant(enabled);

        Assert.Equal(path, manifest.RemapEnableVariantAssetPath(asked));
        Assert.Equal(package, manifest.RemapAssetBundleInfo(small)!.assetBundleName);
        // With "none" enabled the remap still answers ui.sd, yet that package does not count as
        // valid.
        Assert.Equal(enabled == "sd", manifest.CheckValid(small));
    }

    [Fact]
    public void AMissIsForgottenWhenTheBuildGoesOnOrAnotherManifestIsLoaded()
    {
        using var folder = new TempFolder();
        var manifest = ResourcesManifest.Instance = Listing(Holding("a", "assets/one"), Holding("b", "assets/two"));
        manifest.isGreedyMode = true;
        var build = manifest.Build();
        // Two packages take one step each, so after this step only the first is known and "two" is
        // a miss.
        build.MoveNext();
        Assert.Null(manifest.GetAllAssetBundleInfo("two").Path);
        Finish(build);
        Assert.Equal("assets/two", manifest.GetAllAssetBundleInfo("two").Path);

        Assert.Null(manifest.GetAllAssetBundleInfo("three").Path);
        var json = """{"assetBundleInfos":[{"assetBundleName":"c","assets":["assets/three"]}]}""";
        Finish(ResourcesManifest.Load(folder.Write("next.json", json)).Build());
        // The old reference is asked on purpose: the loaded list has to show in the same object.
        // The miss of "three" must be gone by now, and so must the package that held "two".
        Assert.Equal("assets/three", manifest.GetAllAssetBundleInfo("three").Path);
        Assert.Null(manifest.GetAllAssetBundleInfo("two").Path);
    }

    [Fact]
    public void TheJsonHoldsTheStoredFieldsInOrderAndNothingElse()
    {
        using var folder = new TempFolder();
        // This crc fills all 32 bits and the size needs more than 32, so a narrower type would
        // show. The hashCode is set to prove that it stays out of the text.
        var package = Holding("a", "x");
        (package.crc, package.size, package.hashCode) = (uint.MaxValue, 5_000_000_000, 7);

        Listing(package).SaveJson(folder["m.json"]);

        Assert.Equal(
            """
            {"version":"","assetBundleLocateBasePath":"","isGreedyMode":false,"isUsingLRU":false,"resourcesAssets":null,
            "variantGroups":null,"assetBundlesWithVariant":null,"assetBundleInfos":[{"assetBundleName":"a",
            "fileName":"a","assets":["x"],"scenes":[],"dependencies":null,"crc":4294967295,"size":5000000000,
            "isPreload":false}],"sceneInfos":[]}
            """.ReplaceLineEndings(""),
            File.ReadAllText(folder["m.json"]));
    }

    private static AssetBundleInfo Holding(string name, params string[] assets) =>
        new() { assetBundleName = name, fileName = name, assets = [.. assets] };

    private static ResourcesManifest Listing(params AssetBundleInfo[] packages) =>
        new() { assetBundleInfos = [.. packages] };

    private static int Finish(IEnumerator build)
    {
        var waits = 0;
        while (build.MoveNext())
        {
            waits++;
        }

        return waits;
    }
}
