/*
 * Checks what the renderer draws by reading single pixels. Create builds objects from markup, and
 * ColorsAt takes a screenshot and reads it at offsets from the middle of the screen, y upwards, at
 * 100 pixels a unit under the studio's own camera. Tests that open an output read the surface that
 * Step draws into instead. The test framework makes a new instance for each case, so objects and
 * camera settings do not carry over through the studio.
 */
using Brambleway.Engine.Drawing;
using SkiaSharp;
using static Brambleway.Engine.Tests.Drawing.Studio;

namespace Brambleway.Engine.Tests.Drawing;

public sealed class RendererTests : IDisposable
{
    private const string RedSquare = "sprite: square, color: '#ff0000'";
    private const string BlueSquare = "sprite: square, color: '#0000ff'";

    private readonly Studio _studio = new();

    public void Dispose() => _studio.Dispose();

    [Theory]
    [InlineData($"{{ SpriteView: {{ {RedSquare} }} }}", Blue)]
    [InlineData($"{{ SpriteView: {{ {RedSquare}, drawOrder: 1 }} }}", Red)]
    [InlineData($"{{ position: [0, 0, -1], SpriteView: {{ {RedSquare} }} }}", Red)]
    [InlineData($"{{ active: false, SpriteView: {{ {RedSquare}, drawOrder: 1 }} }}", Blue)]
    [InlineData($"{{ DrawGroup: {{}}, SpriteView: {{ {RedSquare}, drawOrder: 9 }} }}", Blue)]
    [InlineData($"{{ DrawGroup: {{ drawOrder: 1 }}, SpriteView: {{ {RedSquare}, drawOrder: -9 }} }}", Red)]
    [InlineData($$"""
        DrawGroup: {}
        children: [{ DrawGroup: { detached: true, drawOrder: 1 }, SpriteView: { {{RedSquare}} } }]
        """, Red)]
    public void OrderDecidesWhatLiesOnTop(string first, string expected)
    {
        _studio.Create(first);
        // Blue comes second and wins a tie. Red wins with a higher order or by lying nearer the
        // camera at z = -10. A group keeps its members' orders to itself, so 9 inside a plain
        // group loses and -9 inside a group of order 1 wins; a detached group is ranked outside
        // its parent.
        _studio.Create($"SpriteView: {{ {BlueSquare} }}");

        Assert.Equal([expected], _studio.ColorsAt((0, 0)));
    }

    [Fact]
    public void ClipsNestAndEndWithTheirGroup()
    {
        _studio.Create($$"""
            DrawGroup: { clip: [-1, -1, 2, 2], cornerRadius: 0.5, inHierarchyOrder: true }
            children:
              - SpriteView: { {{RedSquare}}, size: 6, drawOrder: 5 }
              - DrawGroup: { clip: [0, -3, 3, 6] }
                SpriteView: { {{BlueSquare}}, size: 6 }
            """);
        _studio.Create($"{{ position: [3, 0], SpriteView: {{ {RedSquare} }} }}");

        // Hierarchy order puts blue above red in spite of red's 5. The point at 150 is inside the
        // inner clip but outside the outer one, and (95, 95) lies 64 pixels from the corner's
        // centre at (50, 50), beyond the radius of 50.
        Assert.Equal(
            [Red, Blue, White, White, Red], _studio.ColorsAt((-50, 0), (50, 0), (150, 0), (95, 95), (300, 0)));
    }

    // The corners are cut from what reaches them, however small, and from nothing else; then the clip ends whole.
    [Fact]
    public void RoundedCornersCutWhatReachesThem()
    {
        _studio.Create($$"""
            DrawGroup: { clip: [-1, -1, 2, 2], cornerRadius: 0.5, inHierarchyOrder: true }
            children:
              - { position: [-0.75, 0.75], SpriteView: { {{RedSquare}}, size: 0.5 } }
              - SpriteView: { sprite: flag, size: 0.5 }
              - { position: [0.75, -0.75], SpriteView: { {{BlueSquare}}, size: 0.5 } }
            """);
        // Lies outside the clip and is drawn after the group, so it would vanish if the clip were
        // left on.
        _studio.Create($"{{ position: [3, 0], SpriteView: {{ {RedSquare} }} }}");

        // From the corner's centre at (-50, 50), (-97, 97) is 66 pixels away and cut, while (-97,
        // 60) is 48 away and kept.
        Assert.Equal(
            [White, Red, Red, Blue, White, Blue, Blue, Red],
            _studio.ColorsAt((-97, 97), (-97, 60), (-60, 97), (0, 0), (97, -97), (97, -60), (60, -97), (300, 0)));
    }

    [Theory]
    [InlineData("material: { numbers: { _MaxAlpha: 0.6 } }", "", "ff6666")]
    [InlineData("material: { numbers: { _MaxAlpha: 0 } }", "", White)]
    [InlineData("material: { shading: greyscale }", "", "4c4c4c")]
    [InlineData("", "alpha: 0.6", "ff6666")]
    public void MaterialsAndGroupsShadeWhatIsDrawn(string view, string group, string expected)
    {
        _studio.Create($"{{ DrawGroup: {{ {group} }}, SpriteView: {{ {RedSquare}, {view} }} }}");

        // At 0.6 over white, green and blue keep 0.4 x 255 = 102, or 66 in hex; grey is red's
        // weight of 0.299 x 255 = 76, or 4c.
        Assert.Equal([expected], _studio.ColorsAt((0, 0)));
    }

    [Fact]
    public void FogThickensWithDistanceAndSparesTheInterface()
    {
        (Fog.Color, Fog.Start, Fog.End) = (new Color(0, 1, 0), 10, 20);
        _studio.Create($"{{ position: [-2, 0, 0], SpriteView: {{ {RedSquare} }} }}");
        _studio.Create($"{{ position: [0, 0, 6], SpriteView: {{ {RedSquare} }} }}");
        _studio.Create($"{{ position: [2, 0, 6], layer: Interface, SpriteView: {{ {RedSquare} }} }}");

        // The camera stands at z = -10, so the first square is 10 away, where fog starts. The
        // second is 16 away and takes 0.6 of the green: 0.4 x 255 = 102 and 0.6 x 255 = 153, or
        // 669900.
        Assert.Equal([Red, "669900", Red], _studio.ColorsAt((-200, 0), (0, 0), (200, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACameraDrawsAThingWhereItSaysItIs(bool orthographic)
    {
        var camera = _studio.Camera;
        (camera.Orthographic, camera.HalfHeight, camera.FieldOfView) = (orthographic, 4, 40);
        (camera.Owner.Position, camera.Owner.Angles) = (new Vector3(1, 1, -10), new Vector3(0, 0, 20));
        // The small scale keeps the square about as large as the error allowed, so a wrong
        // projection misses it.
        var point = _studio.Create($"{{ position: [2, 3, 1], scale: 0.1, SpriteView: {{ {RedSquare} }} }}").Position;

        var onScreen = camera.WorldToScreen(point);
        var ray = camera.ScreenRay(onScreen.Flat());

        Assert.Equal(Red, Hex(_studio.Screenshot().PixelAt((int)onScreen.X, (int)onScreen.Y)));
        Assert.InRange(Vector3.Distance(point, camera.ScreenToWorld(onScreen)), 0, 1e-3);
        // The point at the measured distance along the ray meets the target only if the ray runs
        // through it.
        Assert.InRange(Vector3.Distance(point, ray.PointAt(Vector3.Distance(ray.Origin, point))), 0, 1e-3);
    }

    [Fact]
    public void AStackedCameraDrawsOverItsBaseButNotIntoItsTarget()
    {
        _studio.Camera.ShownLayers = 1;
        _studio.Create($"SpriteView: {{ {RedSquare}, size: 3 }}");
        _studio.Create($"{{ layer: Interface, SpriteView: {{ {BlueSquare}, drawOrder: -1 }} }}");
        var overlay = _studio.Create("Camera: { depth: -1, shownLayers: 32 }").Require<Camera>();
        // Not yet stacked, the overlay's lower depth has it drawn first, and the base covers it.
        Assert.Equal([Red], _studio.ColorsAt((0, 0)));

        _studio.Camera.Overlays.Add(overlay);
        Assert.Equal([Blue, Red], _studio.ColorsAt((0, 0), (100, 0)));

        var picture = _studio.Camera.Target = new Texture(90, 160);
        _studio.Camera.Render();
        // At 10 pixels a unit, row 100 is 2 units above the middle, past the red square's 1.5; the
        // middle would be blue if the overlay were drawn here.
        Assert.Equal([Red, White], new[] { picture.PixelAt(45, 80), picture.PixelAt(45, 100) }.Select(Hex));
    }

    [Fact]
    public void AWideOutputCentresThePictureFromItsFirstFrameAndBatchingChangesNothing()
    {
        using var output = _studio.OpenOutput(1000, 800);
        _studio.Create("{ rotation: 30, position: [0, 3], SpriteView: { sprite: flag } }");
        // At 50 pixels a unit this is 1500 wide, more than the output, so only the picture's own
        // edge can end it.
        _studio.Create($"SpriteView: {{ {RedSquare}, size: [30, 1] }}");

        _studio.Step();
        using var first = SKBitmap.FromImage(output.Snapshot());
        _studio.Step(2);
        using var batched = SKBitmap.FromImage(output.Snapshot());

        // The 900 x 1600 design fits at half size, 450 wide, which leaves (1000 - 450) / 2 = 275
        // on each side.
        Assert.Equal(SKColors.Blue, first.GetPixel(500, 250));
        Assert.Equal(SKColors.Red, first.GetPixel(275, 400));
        Assert.NotEqual(SKColors.Red, first.GetPixel(274, 400));
        Assert.DoesNotContain(first.Bytes.Zip(batched.Bytes), pair => Math.Abs(pair.First - pair.Second) > 2);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        using var output = _studio.OpenOutput(90, 160);
        _studio.Create("""
            DrawGroup: { clip: [-1, -1, 2, 2], cornerRadius: 0.2 }
            children:
              - SpriteView: { sprite: flag, size: 3, fit: tiled }
              - ParticleEmitter: { sprites: [flag], rate: 20, loop: true, variation: 0, colorByAge: ["#ffffff"] }
            """);
        // Lets particles reach a steady number and buffers their full size, since growth on the
        // way there may allocate.
        _studio.Advance(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _studio.Step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void PicturesThatAreNoLongerShownGiveUpTheirMemory()
    {
        using var output = _studio.OpenOutput();
        var view = _studio.Create("SpriteView: {}").Require<SpriteView>();

        for (var i = 0; i < 20; i++)
        {
            view.Sprite = Sprite.Paint(Rect.FromCenter(default, Screen.Size), canvas => canvas.DrawColor(SKColors.Red));
            _studio.Step();
        }

        // At four bytes a pixel, one picture at output size takes 1,440,000 bytes. Twenty would
        // take 28.8 million, far over the upper bound; the lower one shows that the current
        // picture is still held.
        Assert.InRange(World.Get<Renderer>().RasterBytes, 1 << 20, 12 << 20);
    }
}
