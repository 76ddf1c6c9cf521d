/*
 * Checks screen capture: what a picture shows at full and at reduced size, how it is saved and
 * loaded, and how a watermark pass gives the camera back. A blue background with red over the
 * upper half tells from one pixel which part of the scene it shows. The last screenshot and the
 * capture size are static state, so Dispose resets both before it ends the host.
 */
using Brambleway.Engine.Drawing;
using static Brambleway.Native.Capture.OVCaptureHelper;

namespace Brambleway.Native.Tests.Capture;

public sealed class CaptureTests : IDisposable
{
    private static readonly Pixel Red = new(255, 0, 0, 255);
    private static readonly Pixel Blue = new(0, 0, 255, 255);

    private readonly TestHost _host = new();
    private readonly Camera _camera;

    public CaptureTests()
    {
        _camera = _host
            .Create("{ tag: MainCamera, position: [0, 0, -10], Camera: { background: '#0000ff', depth: 3 } }")
            .Require<Camera>();
    }

    public void Dispose()
    {
        ReleaseLastScreenshot();
        SetCaptureScreenParm(true, default);
        _host.Dispose();
    }

    [Fact]
    public void ACaptureAtAnotherSizeShowsTheWholePicture()
    {
        new SceneObject().Add<RedUpperHalf>();
        var full = CaptureScreen()!;
        Assert.Same(full, CaptureScreen());
        // This point lies in the red half, but a mask of zero draws no layer and leaves the
        // background.
        Assert.Equal(Blue, CaptureScreen(cullingMask: 0)!.PixelAt(450, 1200));

        SetCaptureScreenParm(false, new Vector2(90, 160));
        var small = CaptureScreen()!;
        Assert.Equal((90, Red, Blue), (small.Width, small.PixelAt(45, 120), small.PixelAt(45, 40)));
        // Rows count from the bottom and the colours meet at row 80. The clip starts at row 70, so
        // its row 15 is row 85, red, and its row 5 is row 75, blue.
        var clip = ClipCaptureScreenTexture(10, 70, 4, 20)!;
        Assert.Equal((20, Red, Blue), (clip.Height, clip.PixelAt(1, 15), clip.PixelAt(1, 5)));
    }

    [Fact]
    public void ASavedScreenshotLoadsAgain()
    {
        // With nothing captured yet, saving and clipping both answer null.
        Assert.Null(SaveLastScreenshot());
        Assert.Null(ClipCaptureScreenTexture(0, 0, 1, 1));
        CaptureScreen();
        var saved = SaveLastScreenshot()!;
        Assert.Equal(Blue, CaptureScreenFromFile(saved)!.PixelAt(5, 5));

        // A picture that came from a file is saved as that file, even when it could not be read.
        using var folder = new TempFolder();
        folder.Write("broken.png", "no picture");
        Assert.Null(CaptureScreenFromFile(folder["broken.png"]));
        Assert.True(SaveLastScreenshot(folder["copy.png"]));
        Assert.Equal("no picture", File.ReadAllText(folder["copy.png"]));
    }

    [Fact]
    public void ArmingTheWatermarkTwiceStillRestoresTheCamera()
    {
        var mark = new SceneObject { Active = false }.Add<RedUpperHalf>().Owner;
        var seen = new List<Pixel>();
        CaptureScreen();
        AppendWatermarkTemplate(mark, _ => Assert.Fail("This pass was replaced."));
        // The camera is already at -10 from the first call here, so its true depth of 3 must be
        // remembered from before that call.
        AppendWatermarkTemplate(mark, texture => seen.Add(texture.PixelAt(450, 1200)));
        Assert.Equal(-10, _camera.Depth);
        _host.Advance(0.5);
        Assert.Equal((Red, 3, false), (Assert.Single(seen), _camera.Depth, mark.Active));
    }

    private sealed class RedUpperHalf : Drawable
    {
        protected override void Draw(DrawContext context) =>
            context.FillRect(new Rect(-9, 0, 18, 9), new Color(1, 0, 0));
    }
}
