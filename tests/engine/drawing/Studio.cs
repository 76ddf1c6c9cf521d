using Brambleway.Engine.Drawing;
using SkiaSharp;

namespace Brambleway.Engine.Tests.Drawing;

/// <summary>A world with a main camera on white and a few plain pictures.</summary>
internal sealed class Studio : TestHost
{
    public const string Red = "ff0000", Green = "00ff00", Blue = "0000ff", White = "ffffff";

    /// <summary>A blue square with a red upper left corner.</summary>
    public const string Flag = """<path d="M0 0h100v100H0z" fill="#00f"/><path d="M0 0h20v20H0z" fill="#f00"/>""";

    public Studio(SteppedHostOptions? options = null)
        : base(options)
    {
        AddPicture("square", "0 0 100 100", """<rect width="100" height="100" fill="#fff"/>""");
        AddPicture("flag", "0 0 100 100", Flag);
        Camera = Create("{ tag: MainCamera, position: [0, 0, -10], Camera: { background: '#ffffff' } }")
            .Require<Camera>();
    }

    public Camera Camera { get; }

    public static string Hex(Pixel pixel) => $"{pixel.R:x2}{pixel.G:x2}{pixel.B:x2}";

    public void AddPicture(string path, string viewBox, string body, string attributes = "") => AddResource(
        path + ".svg", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{viewBox}" {attributes}>{body}</svg>""");

    /// <summary>The colours at points given in design pixels from the middle of the screen.</summary>
    public string[] ColorsAt(params (int X, int Y)[] points)
    {
        var screen = this.Screenshot();
        return [.. points.Select(point => Hex(screen.PixelAt(450 + point.X, 800 + point.Y)))];
    }

    /// <summary>Gives the world an output, as a window does.</summary>
    public SKSurface OpenOutput(int width = 450, int height = 800)
    {
        var surface = SKSurface.Create(new SKImageInfo(width, height));
        World.Get<Renderer>().Output = DrawTarget.Live(surface, width, height);
        return surface;
    }
}
