/*
 * Covers the bars left beside the picture, or above and below it, with a repeating pattern. Draw
 * returns at once when the picture fills the target; otherwise it has Print make the tile again if
 * its pixel size has changed, then draws two rectangles. The tile lives on as the shader of the
 * shared paint, so frames at an unchanged scale paint no tile.
 */
using SkiaSharp;

namespace Brambleway.Engine.Drawing;

/// <summary>Papers the parts of a window that the picture leaves free.</summary>
internal sealed class Margins : IDisposable
{
    private const int Tile = 120;

    private static readonly SKColor Ground = new(0xFF5B4A5C);
    private static readonly SKColor Berry = new(0xFF675568);

    private readonly SKPaint _paper = new();
    private int _tilePixels;

    public void Draw(DrawTarget target)
    {
        var (picture, width, height) = (SKRectI.Round(target.Viewport), target.Size.Width, target.Size.Height);
        if (picture.Size == target.Size)
        {
            return;
        }

        // At a scale of 1.5 the tile is 180 pixels wide; the floor of 1 keeps a tiny scale from
        // asking for an empty surface.
        var tilePixels = Math.Max(1, (int)(Tile * target.Scale));
        if (tilePixels != _tilePixels)
        {
            Print(_tilePixels = tilePixels);
        }

        // A picture narrower than the target gets bars at left and right over the full height;
        // otherwise they lie above and below over the full width.
        var wide = picture.Width < width;
        target.Canvas.DrawRect(wide ? new(0, 0, picture.Left, height) : new SKRect(0, 0, width, picture.Top), _paper);
        target.Canvas.DrawRect(new SKRect(wide ? picture.Right : 0, wide ? 0 : picture.Bottom, width, height), _paper);
    }

    public void Dispose() => _paper.Dispose();

    private void Print(int pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels));
        using var ink = new SKPaint { Color = Berry, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(Ground);
        // Lets the shapes below keep coordinates on a 120-unit tile whatever its size in pixels.
        canvas.Scale(pixels / (float)Tile);
        foreach (var (x, y) in new[] { (23, 24), (37, 24), (30, 36) })
        {
            canvas.DrawCircle(x, y, 6.5f, ink);
        }

        using var leaf = SKPath.ParseSvgPathData("M78 102q-2-26 24-24q2 26-24 24z");
        canvas.DrawPath(leaf, ink);

        using var image = surface.Snapshot();
        using var pattern = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        // The paint holds its own reference to the shader, so disposing the wrapper on return
        // leaves the pattern usable.
        _paper.Shader = pattern;
    }
}
