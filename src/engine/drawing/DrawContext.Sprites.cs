using Brambleway.Engine.Pictures;
using SkiaSharp;

namespace Brambleway.Engine.Drawing;

public sealed partial class DrawContext
{
    private const int MostTiles = 4096;

    // What moves freely never lines up with the pixels, and in a small window blurs unless it has finer ones itself.
    private const float Oversampling = 1.4f;

    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly Sprite _white = Sprite.Paint(new Rect(0, 0, 16, 16), canvas => canvas.DrawColor(SKColors.White));

    // The raster that quads are being cut from: its size, its lower left texel, and the colour they get.
    private Vector2 _rasterSize;
    private Vector2 _rasterOrigin;
    private SKColor _color;

    /// <summary>Draws a sprite whose design pixels, counted from its pivot, the matrix maps to local space.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 placement, Color tint)
    {
        var matrix = placement * _localToPixels;
        var magnification = Magnification(matrix, Vector2.One) * (_target.Scale < 1 ? Oversampling : 1);
        if (!IsMeasured(sprite, magnification))
            return;
        var bounds = sprite.Bounds;
        if (Select(sprite, magnification, Quad.Of(bounds, matrix), tint))
            AddWithMargin(bounds, matrix);
    }

    /// <summary>Fills an area; <paramref name="unitsPerPixel"/> gives the size of slice borders and tiles.</summary>
    public void DrawSprite(
        Sprite sprite, Rect area, Color tint, SpriteFit fit = SpriteFit.Stretched, float unitsPerPixel = 1)
    {
        if (fit == SpriteFit.Stretched || (fit == SpriteFit.Sliced && sprite.Border == default))
            DrawSpritePart(sprite, Whole, area, tint);
        else if (!Select(sprite, area, new Vector2(unitsPerPixel), tint))
            return;
        else if (fit == SpriteFit.Sliced)
            AddSlices(sprite, area, unitsPerPixel);
        else
            AddTiles(sprite.Size * unitsPerPixel, area);
    }

    /// <summary>Stretches part of a sprite, in fractions from its lower left corner, over an area.</summary>
    public void DrawSpritePart(Sprite sprite, Rect part, Rect area, Color tint)
    {
        if (!Select(sprite, area, area.Size / (sprite.Size * part.Size), tint))
            return;
        if (part != Whole)
            AddCell(part.Min, part.Max, area.Min, area.Max);
        else if (IsUpright(_localToPixels))
            AddUpright(area);
        else
            AddWithMargin(area, _localToPixels);
    }

    /// <summary>Draws what lies inside an outline, given in fractions of the area and fanned from its start.</summary>
    public void DrawSpriteFan(Sprite sprite, Rect area, ReadOnlySpan<Vector2> outline, Color tint)
    {
        if (!Select(sprite, area, area.Size / sprite.Size, tint))
            return;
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
        if (Select(_white, _target.Scale, corners, color))
            Add(corners, Quad.Between(_rasterSize / 2 - Vector2.One / 4, _rasterSize / 2 + Vector2.One / 4));
    }

    /// <summary>Mirrors what this drawable draws next about its pivot: -1 turns an axis over.</summary>
    internal void Mirror(Vector2 signs) => _localToPixels = Matrix3x2.CreateScale(signs) * _localToPixels;

    /// <summary>Draws a sprite at its own size about its pivot.</summary>
    internal void DrawInPlace(Sprite sprite, float unitsPerPixel, Color tint)
    {
        if (!IsMeasured(sprite, Magnification(_localToPixels, new Vector2(unitsPerPixel))))
            return;
        DrawSpritePart(sprite, Whole, sprite.BoundsIn(unitsPerPixel), tint);
    }

    private static float Magnification(in Matrix3x2 m, Vector2 stretch) =>
        Math.Max(new Vector2(m.M11, m.M12).Length() * stretch.X, new Vector2(m.M21, m.M22).Length() * stretch.Y);

    // Measuring a group means parsing it. Leave that to the workers, which take the frame's newcomers side by side.
    private bool IsMeasured(Sprite sprite, float magnification)
    {
        if (!sprite.Artwork.IsMeasured && float.IsNormal(magnification))
            _rasters.Get(sprite.Artwork, RasterScale(magnification), exact: true);
        return sprite.Artwork.IsMeasured;
    }

    private float RasterScale(float magnification) => _target.Scale * RasterCache.Step(magnification / _target.Scale);

    private bool Select(Sprite sprite, Rect area, Vector2 unitsPerPixel, Color tint) =>
        area is { Width: > 0, Height: > 0 }
        && Select(sprite, Magnification(_localToPixels, unitsPerPixel), Quad.Of(area, _localToPixels), tint);

    /// <summary>Makes the sprite's pixels the source of the next quads; false if nothing of it would show.</summary>
    private bool Select(Sprite sprite, float magnification, in Quad corners, Color tint)
    {
        _color = (tint * _tint).ToSkia();
        if (_color.Alpha == 0 || !float.IsNormal(magnification))
            return false;

        var covered = corners.Bounds;
        if (!covered.IntersectsWith(_clip))
        {
            // What lies just out of sight is about to be scrolled in.
            if (_target.IsLive && covered.IntersectsWith(SKRect.Inflate(_clip, _clip.Width / 2, _clip.Height / 4)))
                _rasters.Prepare(sprite.Artwork, RasterScale(magnification));
            return false;
        }

        if (_rasters.Get(sprite.Artwork, RasterScale(magnification), !_target.IsLive) is not { Image: not null } raster)
            return false;

        var sheet = _target.Sheet?.Holds(raster) == true ? _target.Sheet.Shader : null;
        var corner = sheet is null ? default : raster.Placement.Corner;
        _batch.Use(sheet ?? raster.Shader, _shading, _fog);
        _rasterSize = new Vector2(raster.Width, raster.Height);
        _rasterOrigin = new Vector2(corner.X + Raster.Margin, corner.Y + Raster.Margin + raster.Height);
        return true;
    }

    /// <summary>Adds a quad whose texels count from the raster's lower left corner, y up.</summary>
    private void Add(in Quad corners, in Quad texels) =>
        _batch.Add(corners, texels.Transformed(new Matrix3x2(1, 0, 0, -1, _rasterOrigin.X, _rasterOrigin.Y)), _color);

    // Reaching into the clear margin lets the edge fade out, at any angle.
    private void AddWithMargin(Rect area, in Matrix3x2 matrix)
    {
        var reach = new Vector2(0.5f);
        var grown = reach * area.Size / _rasterSize;
        var corners = Quad.Between(area.Min - grown, area.Max + grown).Transformed(matrix);
        Add(corners, Quad.Between(-reach, _rasterSize + reach));
    }

    // A sprite shown at the size of its raster is laid texel on pixel, which is as sharp as it gets.
    private void AddUpright(Rect area)
    {
        var from = Vector2.Transform(area.Min, _localToPixels);
        var span = Vector2.Transform(area.Max, _localToPixels) - from;
        if (!Vector2.LessThanAll(Vector2.Abs(Vector2.Abs(span) - _rasterSize), Vector2.One))
        {
            AddCell(Vector2.Zero, Vector2.One, area.Min, area.Max);
            return;
        }

        var exactSpan = Vector2.CopySign(_rasterSize, span);
        from = Vector2.Round(from + (span - exactSpan) / 2 + new Vector2(0.01f));
        Add(Quad.Between(from, from + exactSpan), Quad.Between(Vector2.Zero, _rasterSize));
    }

    // Staying clear of the margin keeps edges solid, so cells and neighbouring sprites meet without a seam.
    private void AddCell(Vector2 partMin, Vector2 partMax, Vector2 min, Vector2 max)
    {
        var inset = new Vector2(0.5f);
        var from = Vector2.Max(partMin * _rasterSize, inset);
        var to = Vector2.Min(partMax * _rasterSize, _rasterSize - inset);
        Add(Quad.Between(min, max).Transformed(_localToPixels), Quad.Between(from, to));
    }

    private void AddSlices(Sprite sprite, Rect area, float unitsPerPixel)
    {
        var border = sprite.Border;
        Vector2 near = new(border.Left, border.Bottom), far = new(border.Right, border.Top);

        // In an area too small for them the corners shrink, evenly so that round ones stay round.
        var room = area.Size / (near + far);
        var units = Math.Min(unitsPerPixel, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, near / sprite.Size, Vector2.One - far / sprite.Size, Vector2.One];
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + near * units, area.Max - far * units, area.Max];
        for (var cell = 0; cell < 9; cell++)
        {
            var (x, y) = (cell % 3, cell / 3);
            Vector2 min = new(edges[x].X, edges[y].Y), max = new(edges[x + 1].X, edges[y + 1].Y);
            if (Vector2.LessThanAll(min, max))
                AddCell(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y), min, max);
        }
    }

    private void AddTiles(Vector2 tile, Rect area)
    {
        var count = area.Size / tile;
        for (int y = 0, drawn = 0; y < count.Y && drawn < MostTiles; y++)
        {
            for (var x = 0; x < count.X && drawn < MostTiles; x++, drawn++)
            {
                Vector2 start = new(x, y), end = Vector2.Min(start + Vector2.One, count);
                AddCell(Vector2.Zero, end - start, area.Min + start * tile, area.Min + end * tile);
            }
        }
    }
}
