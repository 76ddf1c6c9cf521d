namespace Brambleway.Engine.Drawing;

// Cuts the selected raster into quads.
public sealed partial class DrawContext
{
    private const int MostTiles = 4096;
    private const int MiddleCell = 4;

    // Off the half, where rounding errors would make an edge flicker between two pixels.
    private static Vector2 Snap(Vector2 point) => Vector2.Round(point + new Vector2(0.01f));

    /// <summary>Whether the raster, shown at this local size, has a texel for each pixel.</summary>
    private bool FitsPixels(Vector2 size)
    {
        var pixels = Vector2.Abs(Vector2.TransformNormal(size, _localToPixels));
        return IsUpright(_localToPixels) && Vector2.LessThanAll(Vector2.Abs(pixels - _rasterSize), Vector2.One);
    }

    private Rect SnapToPixels(Rect area)
    {
        var corners = Quad.Of(area, _localToPixels);
        Matrix3x2.Invert(_localToPixels, out var back);
        return Rect.FromCorners(Vector2.Transform(Snap(corners.A), back), Vector2.Transform(Snap(corners.C), back));
    }

    /// <summary>Adds a quad whose texels count from the raster's lower left corner, y up.</summary>
    private void Add(in Quad corners, in Quad texels)
    {
        if (!TryAddAroundCorners(corners, texels))
        {
            Put(corners, texels);
        }
    }

    private void Put(in Quad corners, in Quad texels)
    {
        Cover(corners.Bounds);
        _batch.Add(corners, texels.Transformed(new Matrix3x2(1, 0, 0, -1, _rasterOrigin.X, _rasterOrigin.Y)), _color);
    }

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
        if (!FitsPixels(area.Size))
        {
            AddCell(Vector2.Zero, Vector2.One, area.Min, area.Max, snap: false);
            return;
        }

        var from = Vector2.Transform(area.Min, _localToPixels);
        var span = Vector2.TransformNormal(area.Size, _localToPixels);
        var exactSpan = Vector2.CopySign(_rasterSize, span);
        from = Snap(from + (span - exactSpan) / 2);
        var (corners, texels) = (Quad.Between(from, from + exactSpan), Quad.Between(Vector2.Zero, _rasterSize));
        if (!_isOnSheet && IsLarge(corners))
        {
            AddUnfiltered(corners, texels);
        }
        else
        {
            Add(corners, texels);
        }
    }

    // Staying clear of the margin keeps edges solid, so cells and neighbouring sprites meet without a seam.
    private void AddCell(Vector2 partMin, Vector2 partMax, Vector2 min, Vector2 max, bool snap)
    {
        var corners = Quad.Between(min, max).Transformed(_localToPixels);
        var (from, to, inset) = (partMin * _rasterSize, partMax * _rasterSize, new Vector2(0.5f));
        if (snap)
        {
            (corners, from, to) = (Quad.Between(Snap(corners.A), Snap(corners.C)), Snap(from), Snap(to));
            var stretched = Vector2.GreaterThan(Vector2.Abs(corners.C - corners.A), to - from);
            inset = Vector2.ConditionalSelect(stretched, inset, Vector2.Zero);
        }

        Add(corners, Quad.Between(Vector2.Max(from, inset), Vector2.Min(to, _rasterSize - inset)));
    }

    private void AddSlices(Sprite sprite, Rect area, float unitsPerPixel)
    {
        var border = sprite.Border;
        Vector2 near = new(border.Left, border.Bottom), far = new(border.Right, border.Top);

        // In an area too small for them the corners shrink, evenly so that round ones stay round.
        var room = area.Size / (near + far);
        var units = Math.Min(unitsPerPixel, Math.Min(room.X, room.Y));
        var snap = FitsPixels(sprite.Size * units);
        if (snap)
        {
            // Whole texels laid from whole pixels keep the outline crisp.
            var texel = sprite.Size / _rasterSize;
            (near, far, area) = (Snap(near / texel) * texel, Snap(far / texel) * texel, SnapToPixels(area));
        }

        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, near / sprite.Size, Vector2.One - far / sprite.Size, Vector2.One];
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + near * units, area.Max - far * units, area.Max];
        for (var cell = 0; cell < 9; cell++)
        {
            var (x, y) = (cell % 3, cell / 3);
            Vector2 min = new(edges[x].X, edges[y].Y), max = new(edges[x + 1].X, edges[y + 1].Y);
            if (Vector2.LessThanAll(min, max)
                && !(cell == MiddleCell && TryPlainMiddle(cuts[1], cuts[2], min, max, snap)))
            {
                AddSeenPart(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y), min, max, snap);
            }
        }
    }

    // The cells along a frame's sides are mostly clear: only the part with something in it is drawn.
    private void AddSeenPart(Vector2 partMin, Vector2 partMax, Vector2 min, Vector2 max, bool snap)
    {
        var (from, to) = (partMin * _rasterSize, partMax * _rasterSize);
        if (_raster.SeenPart(from, to) is not { } seen)
        {
            return;
        }

        var (start, end) = ((seen.Min - from) / (to - from), (seen.Max - from) / (to - from));
        var (near, far) = (min + start * (max - min), min + end * (max - min));
        AddCell(seen.Min / _rasterSize, seen.Max / _rasterSize, near, far, snap);
    }

    // The middle of a frame is empty, and that of a panel is of one colour.
    private bool TryPlainMiddle(Vector2 partMin, Vector2 partMax, Vector2 min, Vector2 max, bool snap)
    {
        var corners = Quad.Between(min, max).Transformed(_localToPixels);
        if (!IsLarge(corners)
            || _raster.PlainColor(Snap(partMin * _rasterSize), Snap(partMax * _rasterSize)) is not { } plain)
        {
            return false;
        }

        var color = Color.FromBytes(plain.Red, plain.Green, plain.Blue, plain.Alpha)
            * Color.FromBytes(_color.Red, _color.Green, _color.Blue, _color.Alpha);
        AddPlain(snap ? Quad.Between(Snap(corners.A), Snap(corners.C)) : corners, color.ToSkia());
        return true;
    }

    private void AddTiles(Vector2 tile, Rect area)
    {
        var (count, snap) = (area.Size / tile, FitsPixels(tile));
        for (int y = 0, drawn = 0; y < count.Y && drawn < MostTiles; y++)
        {
            for (var x = 0; x < count.X && drawn < MostTiles; x++, drawn++)
            {
                Vector2 start = new(x, y), end = Vector2.Min(start + Vector2.One, count);
                AddCell(Vector2.Zero, end - start, area.Min + start * tile, area.Min + end * tile, snap);
            }
        }
    }
}
