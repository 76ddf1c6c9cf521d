using SkiaSharp;

namespace Brambleway.Engine.Drawing;

// Without a graphics card a rounded clip costs work at every pixel that it covers, though only its corners cut
// anything away. So the canvas clips to the rectangle alone, and takes the rounded clip on top only for what reaches
// into a corner.
public sealed partial class DrawContext
{
    // How far past the curve the clip's soft edge may reach.
    private const float Fringe = 2;

    private readonly SKRoundRect _roundedClip = new();

    /// <summary>The innermost rounded clip in pixels, while the canvas holds its rectangle; null outside one.</summary>
    private (SKRect Bounds, float Radius)? _corners;

    /// <summary>Whether the canvas holds the innermost rounded clip itself just now.</summary>
    private bool _isRounded;

    private void BeginClip(Rect area, float radius)
    {
        var canvas = SaveCanvas();
        var bounds = Quad.Of(area, _localToPixels).Bounds;
        (_corners, _isRounded) = (null, false);
        if (radius > 0 && IsUpright(_localToPixels))
        {
            // On whole pixels the sides come out the same with the rounded clip or without it.
            bounds = SKRectI.Round(bounds);
            _clip = SKRect.Intersect(_clip, bounds);
            canvas.ResetMatrix();
            canvas.ClipRect(bounds);
            _corners = (bounds, radius * Magnification(_localToPixels, Vector2.One));
            return;
        }

        _clip = SKRect.Intersect(_clip, bounds);
        _roundedClip.SetRect(area.ToSkia(), radius, radius);
        canvas.ClipRoundRect(_roundedClip, antialias: !IsUpright(_localToPixels));
        canvas.ResetMatrix();
    }

    private void EndClip()
    {
        _batch.Flush();
        if (_isRounded)
        {
            _target.Canvas.Restore();
        }

        EndCanvas();
    }

    /// <summary>
    /// Readies the canvas for drawing these pixels: rounded if they reach a corner, and if not, plain whenever that
    /// costs no draw call.
    /// </summary>
    private void Cover(in SKRect pixels)
    {
        if (_corners is not { } corners)
        {
            return;
        }

        var cornered = ReachesCorner(corners.Bounds, corners.Radius, pixels);
        if (cornered == _isRounded || (!cornered && !_batch.IsEmpty))
        {
            return;
        }

        _batch.Flush();
        if (cornered)
        {
            _target.Canvas.Save();
            _roundedClip.SetRect(corners.Bounds, corners.Radius, corners.Radius);
            _target.Canvas.ClipRoundRect(_roundedClip, antialias: true);
        }
        else
        {
            _target.Canvas.Restore();
        }

        _isRounded = cornered;
    }

    // Whatever lies in one of the strips along the sides and one along the top or bottom overlaps a corner's square.
    private static bool ReachesCorner(in SKRect bounds, float radius, in SKRect pixels)
    {
        var reach = radius + Fringe;
        return (pixels.Left < bounds.Left + reach || pixels.Right > bounds.Right - reach)
            && (pixels.Top < bounds.Top + reach || pixels.Bottom > bounds.Bottom - reach);
    }

    /// <summary>
    /// Adds a large quad that lies square to the pixels in nine cells, so that only the four at the corners are drawn
    /// under the rounded clip. Its texels must lie square too; each cell gets those that it would have had whole.
    /// </summary>
    private bool TryAddAroundCorners(in Quad corners, in Quad texels)
    {
        if (_corners is not { } rounded || !IsSquare(corners) || !IsSquare(texels)
            || corners.Bounds is var area && area.Width * area.Height < LargePixels
            || !ReachesCorner(rounded.Bounds, rounded.Radius, area))
        {
            return false;
        }

        var (clip, reach) = (rounded.Bounds, rounded.Radius + Fringe);
        Span<float> xs = stackalloc float[4], ys = stackalloc float[4];
        Cut(xs, area.Left, area.Right, clip.Left, clip.Right, reach);
        Cut(ys, area.Top, area.Bottom, clip.Top, clip.Bottom, reach);
        var (size, texelSize) = (corners.C - corners.A, texels.C - texels.A);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var cell = 0; cell < 9; cell++)
            {
                var (x, y) = (cell % 3, cell / 3);
                if ((x != 1 && y != 1) != (pass == 1) || xs[x] >= xs[x + 1] || ys[y] >= ys[y + 1])
                {
                    continue;
                }

                Vector2 from = new(xs[x], ys[y]), to = new(xs[x + 1], ys[y + 1]);
                Put(
                    Quad.Between(from, to),
                    Quad.Between(
                        texels.A + (from - corners.A) / size * texelSize,
                        texels.A + (to - corners.A) / size * texelSize));
            }
        }

        return true;
    }

    // Whether the first side runs along x and the second along y, as Quad.Between makes them.
    private static bool IsSquare(in Quad quad) =>
        MathF.Abs(quad.A.Y - quad.B.Y) + MathF.Abs(quad.B.X - quad.C.X)
        + MathF.Abs(quad.C.Y - quad.D.Y) + MathF.Abs(quad.D.X - quad.A.X) < 0.01f
        && quad.A.X != quad.C.X && quad.A.Y != quad.C.Y;

    // What lies outside the clip is left out. The cuts round outwards, which keeps the middle clear of the corners.
    private static void Cut(Span<float> cuts, float start, float end, float clipStart, float clipEnd, float reach)
    {
        start = Math.Max(start, MathF.Floor(clipStart));
        end = Math.Max(start, Math.Min(end, MathF.Ceiling(clipEnd)));
        var near = Math.Clamp(MathF.Ceiling(clipStart + reach), start, end);
        (cuts[0], cuts[1], cuts[2], cuts[3]) = (start, near, Math.Clamp(MathF.Floor(clipEnd - reach), near, end), end);
    }
}
