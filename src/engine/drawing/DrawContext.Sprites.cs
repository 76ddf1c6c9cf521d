using Brambleway.Engine.Pictures;
using SkiaSharp;

namespace Brambleway.Engine.Drawing;

public sealed partial class DrawContext
{
    // What moves freely never lines up with the pixels, and in a small window blurs unless it has finer ones itself.
    private const float Oversampling = 1.4f;

    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly Sprite _white = Sprite.Paint(new Rect(0, 0, 16, 16), canvas => canvas.DrawColor(SKColors.White));

    // The raster that quads are being cut from: its size, its lower left texel, and the colour they get.
    private Raster _raster = null!;
    private bool _isOnSheet;
    private Vector2 _rasterSize;
    private Vector2 _rasterOrigin;
    private SKColor _color;

    /// <summary>Draws a sprite whose design pixels, counted from its pivot, the matrix maps to local space.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 placement, Color tint)
    {
        var matrix = placement * _localToPixels;
        var magnification = Magnification(matrix, Vector2.One) * OversamplingOn(_target);
        if (!IsMeasured(sprite, magnification))
        {
            return;
        }

        var bounds = sprite.Bounds;
        if (Select(sprite, magnification, Quad.Of(bounds, matrix), tint))
        {
            AddWithMargin(bounds, matrix);
        }
    }

    /// <summary>Fills an area; <paramref name="unitsPerPixel"/> gives the size of slice borders and tiles.</summary>
    public void DrawSprite(
        Sprite sprite, Rect area, Color tint, SpriteFit fit = SpriteFit.Stretched, float unitsPerPixel = 1)
    {
        if (fit == SpriteFit.Stretched || (fit == SpriteFit.Sliced && sprite.Border == default))
        {
            DrawSpritePart(sprite, Whole, area, tint);
        }
        else if (!Select(sprite, area, new Vector2(unitsPerPixel), tint))
        {
            return;
        }
        else if (fit == SpriteFit.Sliced)
        {
            AddSlices(sprite, area, unitsPerPixel);
        }
        else
        {
            AddTiles(sprite.Size * unitsPerPixel, area);
        }
    }

    /// <summary>Stretches part of a sprite, in fractions from its lower left corner, over an area.</summary>
    public void DrawSpritePart(Sprite sprite, Rect part, Rect area, Color tint)
    {
        if (!Select(sprite, area, area.Size / (sprite.Size * part.Size), tint))
        {
            return;
        }

        if (part != Whole)
        {
            AddCell(part.Min, part.Max, area.Min, area.Max, snap: false);
        }
        else if (IsUpright(_localToPixels))
        {
            AddUpright(area);
        }
        else
        {
            AddWithMargin(area, _localToPixels);
        }
    }

    /// <summary>Draws what lies inside an outline, given in fractions of the area and fanned from its start.</summary>
    public void DrawSpriteFan(Sprite sprite, Rect area, ReadOnlySpan<Vector2> outline, Color tint)
    {
        if (!Select(sprite, area, area.Size / sprite.Size, tint))
        {
            return;
        }

        var toPixels = Matrix3x2.CreateScale(area.Size) * Matrix3x2.CreateTranslation(area.Min) * _localToPixels;
        for (var i = 2; i < outline.Length; i++)
        {
            var blade = new Quad(outline[0], outline[i - 1], outline[i], outline[i]);
            Add(blade.Transformed(toPixels), blade.Transformed(Matrix3x2.CreateScale(_rasterSize)));
        }
    }

    public void FillRect(Rect area, Color color)
    {
        var corners = Quad.Of(area, _localToPixels);
        if (IsLarge(corners))
        {
            AddPlain(corners, (color * _tint).ToSkia());
        }
        else if (Select(_white, _target.Scale, corners, color))
        {
            // The very middle of the white raster: a smaller target shrinks it to one texel beside its clear margin,
            // and any reach off the middle would blend that margin in.
            var middle = _rasterSize / 2;
            Add(corners, Quad.Between(middle, middle));
        }
    }

    internal static float OversamplingOn(DrawTarget target) => target.Scale < 1 ? Oversampling : 1;

    /// <summary>Mirrors what this drawable draws next about its pivot: -1 turns an axis over.</summary>
    internal void Mirror(Vector2 signs) => _localToPixels = Matrix3x2.CreateScale(signs) * _localToPixels;

    /// <summary>Draws a sprite at its own size about its pivot.</summary>
    internal void DrawInPlace(Sprite sprite, float unitsPerPixel, Color tint)
    {
        if (!IsMeasured(sprite, Magnification(_localToPixels, new Vector2(unitsPerPixel))))
        {
            return;
        }

        DrawSpritePart(sprite, Whole, sprite.BoundsIn(unitsPerPixel), tint);
    }

    private static float Magnification(in Matrix3x2 m, Vector2 stretch) =>
        Math.Max(new Vector2(m.M11, m.M12).Length() * stretch.X, new Vector2(m.M21, m.M22).Length() * stretch.Y);

    // Measuring a group means parsing it. Leave that to the workers, which take the frame's newcomers side by side.
    private bool IsMeasured(Sprite sprite, float magnification)
    {
        if (!sprite.Artwork.IsMeasured && float.IsNormal(magnification))
        {
            _rasters.Get(sprite.Artwork, RasterScale(sprite, magnification), exact: true);
        }

        return sprite.Artwork.IsMeasured;
    }

    private float RasterScale(Sprite sprite, float magnification) =>
        sprite.Artwork.ScaleMatching(magnification) ?? _target.Scale * RasterCache.Step(magnification / _target.Scale);

    private bool Select(Sprite sprite, Rect area, Vector2 unitsPerPixel, Color tint) =>
        area is { Width: > 0, Height: > 0 }
        && Select(sprite, Magnification(_localToPixels, unitsPerPixel), Quad.Of(area, _localToPixels), tint);

    /// <summary>Makes the sprite's pixels the source of the next quads; false if nothing of it would show.</summary>
    private bool Select(Sprite sprite, float magnification, in Quad corners, Color tint)
    {
        _color = (tint * _tint).ToSkia();
        if (_color.Alpha == 0 || !float.IsNormal(magnification))
        {
            return false;
        }

        var covered = corners.Bounds;
        if (!covered.IntersectsWith(_clip))
        {
            // What lies just out of sight is about to be scrolled in.
            if (_target.IsLive && covered.IntersectsWith(SKRect.Inflate(_clip, _clip.Width / 2, _clip.Height / 4)))
            {
                _rasters.Prepare(sprite.Artwork, RasterScale(sprite, magnification));
            }

            return false;
        }

        var scale = RasterScale(sprite, magnification);
        var onDriver = _target.Graphics is not null;
        if (_rasters.Get(sprite.Artwork, scale, exact: !_target.IsLive, needsPixels: !onDriver)
            is not { Image: not null } raster)
        {
            return false;
        }

        var sheet = _target.Sheet?.Holds(raster) == true ? _target.Sheet.Shader : null;
        if (_target.Graphics is GRContext graphics && _target.Sheet?.Takes(raster) == false)
        {
            _rasters.KeepOnDriver(raster, graphics);
        }

        var corner = sheet is null ? default : raster.Placement.Corner;
        _batch.Use(sheet ?? raster.Shader, _shading, _fog);
        (_raster, _isOnSheet) = (raster, sheet is not null);
        _rasterSize = new Vector2(raster.Width, raster.Height);
        _rasterOrigin = new Vector2(corner.X + Raster.Margin, corner.Y + Raster.Margin + raster.Height);
        return true;
    }
}
