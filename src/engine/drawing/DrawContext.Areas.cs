using SkiaSharp;

namespace Brambleway.Engine.Drawing;

// Large areas are worth a draw call of their own: without a graphics card, nearly all of a frame goes on their pixels.
public sealed partial class DrawContext
{
    private const int LargePixels = 160 * 160;

    // Drawing the rim apart takes four more draw calls, which pays only where the part spared the rounded clip is
    // large. Measured with a software driver: a whole screen's picture gained by it, a quarter screen's lost.
    private const int RimApartPixels = 450 * 450;

    /// <summary>The pixels that the innermost rounded clip leaves whole; null outside such a clip.</summary>
    private SKRectI? _clearOfCorners;

    private bool IsLarge(in Quad corners) =>
        IsUpright(_localToPixels) && SKRect.Intersect(corners.Bounds, _clip) is var seen
        && seen.Width * seen.Height >= LargePixels;

    /// <summary>Fills a large area with one colour, which takes no texture.</summary>
    private void AddPlain(in Quad corners, SKColor color)
    {
        if (color.Alpha > 0)
        {
            _batch.Fill(SKRectI.Round(corners.Bounds), color, _shading, _fog);
        }
    }

    /// <summary>
    /// Adds a large raster texel on pixel, which takes no filtering. Under rounded corners, a very large one has the
    /// rounded clip only along its rim.
    /// </summary>
    private void AddUnfiltered(in Quad corners, in Quad texels)
    {
        _batch.Use(_raster.SharpShader, _shading, _fog);
        if (_clearOfCorners is not { Width: > 0, Height: > 0 } inner
            || SKRect.Intersect(corners.Bounds, inner) is var spared && spared.Width * spared.Height < RimApartPixels)
        {
            Add(corners, texels);
            return;
        }

        var all = SKRectI.Create(_target.Size);
        ReadOnlySpan<SKRectI> parts =
        [
            inner,
            all with { Bottom = inner.Top },
            all with { Top = inner.Bottom },
            inner with { Left = all.Left, Right = inner.Left },
            inner with { Left = inner.Right, Right = all.Right },
        ];
        foreach (var part in parts)
        {
            BeginCanvas().ResetMatrix();
            _target.Canvas.ClipRect(part);
            Add(corners, texels);
            _batch.Flush();
            EndCanvas();
        }
    }
}
