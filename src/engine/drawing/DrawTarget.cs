using Brambleway.Engine.Pictures;
using SkiaSharp;

namespace Brambleway.Engine.Drawing;

/// <summary>A surface to draw on, and the place of the picture on it.</summary>
public sealed class DrawTarget : IDisposable
{
    // Held on to because a canvas does not keep its surface alive.
    private readonly SKSurface _surface;

    /// <summary>A target for one picture, which fills it. It owns the surface from now on.</summary>
    public DrawTarget(SKSurface surface, int width, int height)
    {
        (_surface, Canvas, Size) = (surface, surface.Canvas, new SKSizeI(width, height));
        Viewport = SKRect.Create(width, height);
    }

    public SKCanvas Canvas { get; }

    public SKSizeI Size { get; }

    /// <summary>The pixels that the cameras fill, y down.</summary>
    public SKRect Viewport { get; private init; }

    /// <summary>Pixels per design pixel.</summary>
    public float Scale => Viewport.Height / Screen.Height;

    /// <summary>Whether it is drawn frame after frame, so that pictures are worth batching and preparing.</summary>
    internal bool IsLive { get; private init; }

    internal RasterSheet? Sheet { get; set; }

    internal GRRecordingContext? Graphics => _surface.Context;

    /// <summary>A target that is drawn every frame, with the picture centred as large as it fits.</summary>
    public static DrawTarget Live(SKSurface surface, int width, int height)
    {
        var scale = Math.Min(width / (float)Screen.Width, height / (float)Screen.Height);
        var size = new SKSize(Screen.Width * scale, Screen.Height * scale);
        var corner = new SKPoint(MathF.Round((width - size.Width) / 2), MathF.Round((height - size.Height) / 2));
        return new DrawTarget(surface, width, height) { IsLive = true, Viewport = SKRect.Create(corner, size) };
    }

    /// <summary>The screen point shown at a pixel that is counted from the upper left corner.</summary>
    public Vector2 ToScreen(Vector2 pixel) => new Vector2(pixel.X - Viewport.Left, Viewport.Bottom - pixel.Y) / Scale;

    /// <summary>Hands what has been drawn so far to the graphics driver.</summary>
    internal void Submit() => _surface.Flush();

    public void Dispose() => _surface.Dispose();
}
