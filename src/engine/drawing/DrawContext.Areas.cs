using SkiaSharp;

namespace Brambleway.Engine.Drawing;

// Large areas are worth a draw call of their own: without a graphics card, nearly all of a frame goes on their pixels.
public sealed partial class DrawContext
{
    private const int LargePixels = 160 * 160;

    private bool IsLarge(in Quad corners) =>
        IsUpright(_localToPixels) && SKRect.Intersect(corners.Bounds, _clip) is var seen
        && seen.Width * seen.Height >= LargePixels;

    /// <summary>Fills a large area with one colour, which takes no texture.</summary>
    private void AddPlain(in Quad corners, SKColor color)
    {
        if (color.Alpha > 0)
        {
            Cover(corners.Bounds);
            _batch.Fill(SKRectI.Round(corners.Bounds), color, _shading, _fog);
        }
    }

    /// <summary>Adds a large raster texel on pixel, which takes no filtering, and if opaque, no blending.</summary>
    private void AddUnfiltered(in Quad corners, in Quad texels)
    {
        var opaque = _shading is Shading.Normal or Shading.Greyscale && _color.Alpha == 255 && _raster.IsOpaque;
        _batch.Use(_raster.SharpShader, _shading, _fog, opaque);
        Add(corners, texels);
    }
}
