/*
 * Checks the game's art and effects by loading the real asset files into a test host and looking
 * at the result. PathsIn turns a folder of files into resource paths, so three of the tests cover
 * new assets without being edited. The drawing tests paint a magenta background or picture, take a
 * screenshot and read single pixels, because magenta has no green and so gives itself away. The
 * prop and particle tests measure bounds and particle counts instead.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Particles;
using SkiaSharp;

namespace Brambleway.Game.Tests.Scenery;

public class SceneryTests
{
    /// <summary>
    /// The extension is dropped because resources are named by folder and bare file name:
    /// Props/x.svg becomes "Props/x".
    /// </summary>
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
            // The backdrop goes before its pixels are checked, or it would still be in the next
            // one's screenshot and could hide that one's holes.
            backdrop.DestroyNow();

            // The panel is 830 x 1134 in the middle of the screen; its soft outermost pixels are left out.
            for (var y = 48; y < 272; y++)
            {
                for (var x = 8; x < 172; x++)
                {
                    // At a scale of 0.2 one pixel stands for 5 screen units, so the panel is about
                    // 166 by 227 pixels here and the message multiplies by 5 to name the place on
                    // the screen.
                    Assert.True(shot.PixelAt(x, y).G > 0.1f, $"The background shows at {x * 5}, {y * 5}.");
                }
            }
        });
    }

    // A picture is clipped to a plain rectangle; the frame's corners, in the page's colour, round it off.
    [Fact]
    public void APicturesCornersShowThePageAndNotThePicture() => GameHost.Play(game =>
    {
        game.StartLevel(1);
        game.Advance(1);
        var panel = Scenes.Find("Pictures")!.Children[0];
        // Paint twice the size of the screen reaches past the clip on all sides, so where magenta
        // is missing the clip or the frame has hidden it.
        panel.Find("Window/Set/Backdrop")!.Require<SpriteView>().Sprite =
            Sprite.Paint(Rect.FromCenter(Vector2.Zero, Screen.Size * 2), canvas => canvas.DrawColor(SKColors.Magenta));
        var clip = panel.Find("Window")!.Require<DrawGroup>().Clip!.Value;
        using var shot = game.Screenshot();

        // Two points in from each corner of the clip, and ten in from the middle of each side.
        Pixel At(Vector2 local, Vector2 inwards)
        {
            var point = Camera.Main!.WorldToScreen(panel.PointToWorld(new Vector3(local, 0)));
            return shot.PixelAt((int)(point.X + inwards.X), (int)(point.Y + inwards.Y));
        }

        Vector2 min = clip.Min, max = clip.Max, middle = clip.Center;
        Assert.All(
            [At(min, new(2)), At(max, new(-2)), At(new(min.X, max.Y), new(2, -2)), At(new(max.X, min.Y), new(-2, 2))],
            corner => Assert.True(corner.G > 100, $"The picture shows at a corner: {corner}."));
        Assert.All(
            [At(new(min.X, middle.Y), new(10, 0)), At(new(max.X, middle.Y), new(-10, 0)),
                At(new(middle.X, min.Y), new(0, 10)), At(new(middle.X, max.Y), new(0, -10))],
            side => Assert.Equal(new Pixel(255, 0, 255), side));
    });

    [Fact]
    public void EveryPropLoadsWithItsPivotWithinItsWidth()
    {
        using var host = new TestHost();

        Assert.All(PathsIn("Props", "*.svg"), path =>
        {
            var bounds = Resources.Load<Sprite>(path)!.Bounds;
            // The pivot is the origin of the bounds, so -X is its distance from the left edge.
            // With X = -40 and a width of 100 it is 40, inside the allowed 1 to 99.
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
            // After 3.3 seconds a looping emitter must still have particles and a single burst
            // must have none, so one comparison covers both kinds.
            Assert.Equal(emitter.Loop, emitter.Count > 0);
        });
    }
}
