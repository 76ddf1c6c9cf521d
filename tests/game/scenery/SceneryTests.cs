using Brambleway.Engine.Drawing;
using Brambleway.Engine.Particles;

namespace Brambleway.Game.Tests.Scenery;

public class SceneryTests
{
    private static IEnumerable<string> PathsIn(string folder, string pattern) =>
        Directory.GetFiles(Path.Combine(Repository.Assets, "resources", folder), pattern)
            .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}");

    [Fact]
    public void EveryBackdropFillsTheLargestPanelWithoutHoles()
    {
        using var host = new TestHost();
        host.Create("{ position: [0, 0, -10], Camera: { background: \"#ff00ff\" } }");

        Assert.All(PathsIn("Backdrops", "*.svg").Except(["Backdrops/Pieces"]), path =>
        {
            var backdrop = host.Create($"SpriteView: {{ sprite: {path} }}");
            using var shot = host.Screenshot(0.2f);
            backdrop.DestroyNow();

            // The panel is 830 x 1134 in the middle of the screen; its soft outermost pixels are left out.
            for (var y = 48; y < 272; y++)
            {
                for (var x = 8; x < 172; x++)
                {
                    Assert.True(shot.PixelAt(x, y).G > 0.1f, $"The background shows at {x * 5}, {y * 5}.");
                }
            }
        });
    }

    [Fact]
    public void EveryPropLoadsWithItsPivotWithinItsWidth()
    {
        using var host = new TestHost();

        Assert.All(PathsIn("Props", "*.svg"), path =>
        {
            var bounds = Resources.Load<Sprite>(path)!.Bounds;
            Assert.InRange(-bounds.X, 1, bounds.Width - 1);
        });
    }

    [Fact]
    public void EveryEffectShowsAtOnceAndClearsUnlessItLoops()
    {
        using var host = new TestHost();

        Assert.All(PathsIn("Particles", "*.yaml"), path =>
        {
            var emitter = host.Create($"use: {path}").Get<ParticleEmitter>()!;
            host.Advance(0.3);
            Assert.NotEqual(0, emitter.Count);
            host.Advance(3);
            Assert.Equal(emitter.Loop, emitter.Count > 0);
        });
    }
}
