/*
 * Turns an SVG document into an SKPicture and measures the area it inks. Paint sets up the canvas
 * and walks the tree through Children and Draw, which call each other for groups and uses, handing
 * a Style downwards. Draw keeps the canvas state and the _clip rectangle in step, then passes
 * shapes to Fill and Stroke, which draw and report to Ink. Ink widens _covered, which Paint
 * returns once the walk is done. Ids are indexed beforehand, so a reference may point forwards. An
 * instance serves one document, and malformed numbers, colours or transforms end the recording
 * with an InvalidDataException.
 */
using System.Globalization;
using SkiaSharp;

namespace Brambleway.Engine.Pictures;

/// <summary>
/// Records a cut SVG document as drawing commands, and measures what they ink. It reads what our pictures are made of:
/// groups, uses, paths, rectangles, circles and ellipses, painted in plain colours or gradients, clipped by clip paths.
/// </summary>
internal sealed class SvgPainter
{
    private readonly Dictionary<string, SvgElement> _elements = [];
    /// <summary>
    /// The targets of the uses now being drawn, from the outermost to the innermost.
    /// </summary>
    private readonly HashSet<SvgElement> _using = [];
    private readonly SKCanvas _canvas;
    /// <summary>
    /// In the recording's space, after all transforms; stays empty until something is inked.
    /// </summary>
    private SKRect _covered = SKRect.Empty;

    // Where the clips let ink show, in the recording's space.
    private SKRect _clip;

    /// <summary>
    /// Must run before Paint scales the canvas: the viewport is in the recording's units, and both
    /// the canvas clip and _clip start from it.
    /// </summary>
    private SvgPainter(SvgElement root, SKCanvas canvas, SKRect viewport)
    {
        (_canvas, _clip) = (canvas, viewport);
        canvas.ClipRect(viewport);
        foreach (var element in root.DescendantsAndSelf())
        {
            if (element.Attribute("id") is { } id)
            {
                // The first element with an id keeps it; later duplicates are ignored.
                _elements.TryAdd(id, element);
            }
        }
    }

    /// <summary>The recording of a document, and the bounds of what it inks within its viewport, y down.</summary>
    public static (SKPicture Picture, SKRect Covered) Paint(SvgElement root)
    {
        var size = new SKSize(Number(root, "width") ?? 0, Number(root, "height") ?? 0);
        using var recorder = new SKPictureRecorder();
        var painter = new SvgPainter(root, recorder.BeginRecording(SKRect.Create(size)), SKRect.Create(size));
        // Without a viewBox of positive size, the document's units are the recording's own.
        if (Box(root, "viewBox") is { Width: > 0, Height: > 0 } view)
        {
            // The translation is called second but acts on points first. With width 40 and a
            // viewBox starting at -10 and 20 wide, x = -10 lands on 0 and x = 0 on (0 + 10) * 2 =
            // 20. Each axis has its own scale, so a differing aspect ratio stretches the picture.
            painter._canvas.Scale(size.Width / view.Width, size.Height / view.Height);
            painter._canvas.Translate(-view.Left, -view.Top);
        }

        // The root's own paint attributes are not read; the cutter puts paint on groups inside it.
        painter.Children(root, Style.Initial);
        return (recorder.EndRecording(), painter._covered);
    }

    private void Children(SvgElement parent, Style style)
    {
        foreach (var child in parent.Children)
        {
            Draw(child, style);
        }
    }

    private void Draw(SvgElement element, Style inherited)
    {
        var kind = element.Name;
        // Gradients, clip paths and defs are passed over here and take effect only through what
        // refers to them.
        if (kind is not ("g" or "use" or "path" or "rect" or "circle" or "ellipse"))
        {
            return;
        }

        var style = inherited.With(element);
        var opacity = Number(element, "opacity") ?? 1;
        // Null stands for a group or a use. A shape with nothing to draw is an empty path, not
        // null.
        var shape = kind is "g" or "use" ? null : Shape(element);
        var isGroup = shape is null;

        // A group's opacity, or a shape's that is both filled and stroked, applies to the whole, not to each part.
        var layer = opacity < 1 && (isGroup || (style.Fill is not null && style.Stroke is not null));
        _canvas.Save();
        // Kept beside the canvas's Save, because Restore brings back the canvas clip but not this
        // field. Both must be put back together at the end.
        var clipped = _clip;
        // Comes before the clip, since the clip path is given in the element's transformed space.
        Transform(element);
        // A reference to an unknown id yields null and leaves the element unclipped, whereas an
        // unknown paint throws.
        if (Reference(element, "clip-path") is { } clip)
        {
            using var outline = ClipOf(clip);
            _canvas.ClipPath(outline, antialias: true);
            // The canvas clips to the exact outline, but _clip keeps only its bounding rectangle.
            // Ink may therefore count corners that a round clip hides: the bounds can come out too
            // large there.
            var area = _canvas.TotalMatrix.MapRect(outline.TightBounds);
            _clip = area.IntersectsWith(_clip) ? SKRect.Intersect(area, _clip) : SKRect.Empty;
        }

        if (layer)
        {
            using var paint = new SKPaint { Color = SKColors.Black.WithAlpha(Alpha(opacity)) };
            _canvas.SaveLayer(paint);
        }

        // The opacity goes either into the layer or into the paint, so that it does not count
        // twice. A shape with only a fill at 0.5 needs no layer: its paint takes the 0.5 directly.
        var alpha = layer ? 1 : opacity;
        if (kind == "g")
        {
            Children(element, style);
        }
        else if (kind == "use")
        {
            // A use within what it uses would never end: it draws nothing.
            if (Target(element) is { } target && _using.Add(target))
            {
                // Follows the use's own transform, so x and y are measured in the transformed
                // space.
                _canvas.Translate(Number(element, "x") ?? 0, Number(element, "y") ?? 0);
                // The target takes its paint from the use, not from the place where it is defined.
                Draw(target, style);
                // Taken out again so that a later use of the same target still draws; only nesting
                // is barred.
                _using.Remove(target);
            }
        }
        else if (shape is not null)
        {
            // The fill goes first, so that the inner half of the stroke lies over its edge.
            Fill(shape, style, alpha);
            Stroke(shape, style, alpha);
            shape.Dispose();
        }

        if (layer)
        {
            // Ends the layer and blends it while the clip still holds; the second Restore then
            // undoes the clip and transform.
            _canvas.Restore();
        }

        _canvas.Restore();
        _clip = clipped;
    }

    private void Fill(SKPath shape, Style style, float opacity)
    {
        if (style.Fill is not { } fill)
        {
            return;
        }

        shape.FillType = style.EvenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        using var paint = PaintOf(fill, style.FillOpacity * opacity, shape);
        paint.Style = SKPaintStyle.Fill;
        _canvas.DrawPath(shape, paint);
        // Counts the outline whatever the opacity, so a fully transparent fill still widens the
        // bounds.
        Ink(shape);
    }

    private void Stroke(SKPath shape, Style style, float opacity)
    {
        if (style.Stroke is not { } stroke || style.StrokeWidth <= 0)
        {
            return;
        }

        using var paint = PaintOf(stroke, style.StrokeOpacity * opacity, shape);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = style.StrokeWidth;
        paint.StrokeCap = style.Cap;
        paint.StrokeJoin = style.Join;
        paint.StrokeMiter = style.Miter;
        // Dashes with a negative length, or that add up to zero, are ignored and the line is
        // solid.
        if (style.Dashes is { Length: > 0 } dashes && dashes.Sum() > 0 && dashes.All(dash => dash >= 0))
        {
            // Skia wants dashes and gaps in pairs, so an odd list is repeated: 3 1 2 becomes 3 1 2
            // 3 1 2.
            paint.PathEffect = SKPathEffect.CreateDash(
                dashes.Length % 2 == 0 ? dashes : [.. dashes, .. dashes], style.DashOffset);
        }

        _canvas.DrawPath(shape, paint);
        // Measures the line as if undashed, so gaps do not shrink the bounds. A rectangle 10 wide
        // with a stroke of 2 measures 12, one unit more on either side.
        using var pen = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = style.StrokeWidth,
            StrokeCap = style.Cap,
            StrokeJoin = style.Join,
            StrokeMiter = style.Miter,
        };
        using var inked = pen.GetFillPath(shape);
        if (inked is not null)
        {
            Ink(inked);
        }
    }

    // What is inked counts where the clip lets it show.
    private void Ink(SKPath shape)
    {
        // Works on a copy, because Stroke still needs the shape where it was after Fill has
        // reported it. Transforming the path before measuring keeps the box tight: a circle 20
        // wide turned by 45 degrees still measures 20, while its turned box would measure about
        // 28.
        using var placed = new SKPath(shape);
        placed.Transform(_canvas.TotalMatrix);
        var area = placed.TightBounds;
        if (!area.IntersectsWith(_clip))
        {
            return;
        }

        area.Intersect(_clip);
        // A union with the empty rectangle would pull in the origin: 5..8 would become 0..8. The
        // first area therefore replaces it.
        _covered = _covered.IsEmpty ? area : SKRect.Union(_covered, area);
    }

    /// <summary>
    /// The caller disposes the paint. The shape is needed only to place a gradient.
    /// </summary>
    private SKPaint PaintOf(string colour, float opacity, SKPath shape)
    {
        var paint = new SKPaint { IsAntialias = true };
        if (colour.StartsWith("url(", StringComparison.Ordinal))
        {
            paint.Shader = Gradient(Find(colour) ?? throw Fault(colour), shape);
            // With a shader set, only the alpha of this colour matters; it fades the whole
            // gradient.
            paint.Color = SKColors.Black.WithAlpha(Alpha(opacity));
        }
        else
        {
            var plain = Colour(colour);
            // The colour's own alpha multiplies with the opacity: 128 at 0.5 gives 64.
            paint.Color = plain.WithAlpha(Alpha(plain.Alpha / 255f * opacity));
        }

        return paint;
    }

    private SKShader Gradient(SvgElement gradient, SKPath shape)
    {
        var stops = gradient.Children.Where(stop => stop.Name == "stop").ToList();
        if (stops.Count == 0)
        {
            // A gradient without stops paints nothing.
            return SKShader.CreateColor(SKColors.Transparent);
        }

        var colours = new SKColor[stops.Count];
        var offsets = new float[stops.Count];
        var last = 0f;
        for (var i = 0; i < stops.Count; i++)
        {
            var colour = Colour(Attribute(stops[i], "stop-color") ?? "#000");
            var alpha = colour.Alpha / 255f * (Number(stops[i], "stop-opacity") ?? 1);
            colours[i] = colour.WithAlpha(Alpha(alpha));
            // Offsets may not run backwards, so each is raised to the one before it: 0.6 followed
            // by 0.4 becomes 0.6 and 0.6. A missing offset counts as 0 and is raised likewise.
            offsets[i] = last = Math.Clamp(Math.Max(Fraction(stops[i], "offset") ?? 0, last), 0, 1);
        }

        // Unless the gradient uses the shape's own units, its coordinates are fractions of the
        // shape's box, and this matrix stretches the unit square over that box.
        var local = Attribute(gradient, "gradientUnits") == "userSpaceOnUse"
            ? SKMatrix.Identity
            : BoxMatrix(shape.TightBounds);
        if (gradient.Name == "radialGradient")
        {
            var centre = new SKPoint(Fraction(gradient, "cx") ?? 0.5f, Fraction(gradient, "cy") ?? 0.5f);
            return SKShader.CreateRadialGradient(
                centre, Fraction(gradient, "r") ?? 0.5f, colours, offsets, SKShaderTileMode.Clamp, local);
        }

        // Without coordinates, the gradient runs from left to right across the box.
        return SKShader.CreateLinearGradient(
            new SKPoint(Fraction(gradient, "x1") ?? 0, Fraction(gradient, "y1") ?? 0),
            new SKPoint(Fraction(gradient, "x2") ?? 1, Fraction(gradient, "y2") ?? 0),
            colours,
            offsets,
            SKShaderTileMode.Clamp,
            local);
    }

    /// <summary>
    /// Scales first, then moves: for a box at (10, 20) of 30 by 40, the point (0.5, 0.5) lands on
    /// (25, 40).
    /// </summary>
    private static SKMatrix BoxMatrix(SKRect box) =>
        SKMatrix.CreateScale(box.Width, box.Height).PostConcat(SKMatrix.CreateTranslation(box.Left, box.Top));

    // The shapes of a clip path, in the space of what it clips.
    private SKPath ClipOf(SvgElement clip)
    {
        // A clip path without shapes yields an empty outline, which hides all that it clips. The
        // caller disposes the result.
        using var outline = new SKPathBuilder();
        var own = TransformOf(clip);
        foreach (var child in clip.Children)
        {
            // One use is followed to its target. A child that is neither a shape nor a use of one
            // is skipped.
            var element = child.Name == "use" ? Target(child) : child;
            if (element is null || Shape(element) is not { } shape)
            {
                continue;
            }

            var matrix = own.PreConcat(TransformOf(child));
            if (element != child)
            {
                // The same order as in Draw: the use's transform, its x and y, then the target's
                // transform, the last acting first on a point.
                matrix = matrix
                    .PreConcat(SKMatrix.CreateTranslation(Number(child, "x") ?? 0, Number(child, "y") ?? 0))
                    .PreConcat(TransformOf(element));
            }

            outline.AddPath(shape, in matrix);
            shape.Dispose();
        }

        return outline.Snapshot();
    }

    /// <summary>
    /// Gives null for elements that are not shapes, and an empty path for shapes without a usable
    /// size. The caller disposes the path.
    /// </summary>
    private static SKPath? Shape(SvgElement element)
    {
        using var path = new SKPathBuilder();
        switch (element.Name)
        {
            case "path":
                // Path data that is missing or cannot be parsed draws nothing rather than
                // throwing.
                return SKPath.ParseSvgPathData(Attribute(element, "d") ?? "") ?? new SKPath();
            case "rect":
                var box = SKRect.Create(
                    Number(element, "x") ?? 0,
                    Number(element, "y") ?? 0,
                    Number(element, "width") ?? 0,
                    Number(element, "height") ?? 0);
                var (rx, ry) = (Number(element, "rx"), Number(element, "ry"));
                // A missing radius takes the other's value, and each is capped at half its side: a
                // box of 10 by 6 with rx 4 gets corners of 4 by 3.
                var corner = new SKSize(
                    Math.Min(rx ?? ry ?? 0, box.Width / 2), Math.Min(ry ?? rx ?? 0, box.Height / 2));
                if (box.Width > 0 && box.Height > 0 && corner.Width > 0 && corner.Height > 0)
                {
                    path.AddRoundRect(box, corner.Width, corner.Height, SKPathDirection.Clockwise);
                }
                else if (box.Width > 0 && box.Height > 0)
                {
                    path.AddRect(box, SKPathDirection.Clockwise);
                }

                break;
            case "circle" when Number(element, "r") is > 0 and var r:
                path.AddCircle(Number(element, "cx") ?? 0, Number(element, "cy") ?? 0, r, SKPathDirection.Clockwise);
                break;
            case "ellipse"
                when (Number(element, "rx") ?? 0, Number(element, "ry") ?? 0) is ( > 0, > 0) and var (ex, ey):
                var (cx, cy) = (Number(element, "cx") ?? 0, Number(element, "cy") ?? 0);
                path.AddOval(new SKRect(cx - ex, cy - ey, cx + ex, cy + ey), SKPathDirection.Clockwise);
                break;
            // Must stay below the guarded cases: it catches circles and ellipses without positive
            // radii, which would otherwise fall to the default and return null.
            case "circle" or "ellipse":
                break;
            default:
                return null;
        }

        return path.Snapshot();
    }

    private void Transform(SvgElement element)
    {
        var matrix = TransformOf(element);
        if (!matrix.IsIdentity)
        {
            _canvas.Concat(in matrix);
        }
    }

    private static SKMatrix TransformOf(SvgElement element)
    {
        var matrix = SKMatrix.Identity;
        if (Attribute(element, "transform") is not { } text)
        {
            return matrix;
        }

        // "translate(10 20) scale(2)" splits into "translate(10 20" and "scale(2", and the next
        // split parts each name from its numbers.
        foreach (var step in text.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = step.Split('(', 2);
            if (parts.Length != 2)
            {
                throw new InvalidDataException($"transform=\"{text}\" cannot be read.");
            }

            var n = Numbers(parts[1]);
            // Missing numbers count as 0, so translate(5) moves along x only and rotate(45) turns
            // about the origin. A lone scale factor is the exception and serves both axes.
            float At(int i) => i < n.Length ? n[i] : 0;
            // Trims the comma that may stand between two steps. SVG lists a matrix by columns and
            // SKMatrix takes rows, hence the order 0, 2, 4, 1, 3, 5.
            var next = parts[0].Trim(' ', ',') switch
            {
                "translate" => SKMatrix.CreateTranslation(At(0), At(1)),
                "scale" => SKMatrix.CreateScale(At(0), n.Length > 1 ? n[1] : At(0)),
                "rotate" => SKMatrix.CreateRotationDegrees(At(0), At(1), At(2)),
                "skewX" => SKMatrix.CreateSkew(MathF.Tan(At(0) * MathF.PI / 180), 0),
                "skewY" => SKMatrix.CreateSkew(0, MathF.Tan(At(0) * MathF.PI / 180)),
                "matrix" => new SKMatrix(At(0), At(2), At(4), At(1), At(3), At(5), 0, 0, 1),
                _ => throw new InvalidDataException($"transform=\"{text}\" cannot be read."),
            };
            // The step written last acts first on a point: with translate(10 20) scale(2), the
            // point (1, 1) becomes (2, 2) and then (12, 22).
            matrix = matrix.PreConcat(next);
        }

        return matrix;
    }

    /// <summary>
    /// Only "#id" within this document is followed; for anything else the use draws nothing. The
    /// cutter has already rewritten references into this form.
    /// </summary>
    private SvgElement? Target(SvgElement use) =>
        Attribute(use, "href") is ['#', .. var id] ? _elements.GetValueOrDefault(id) : null;

    private SvgElement? Reference(SvgElement element, string attribute) =>
        Attribute(element, attribute) is { } url ? Find(url) : null;

    private SvgElement? Find(string url) =>
        url.StartsWith("url(", StringComparison.Ordinal)
            ? _elements.GetValueOrDefault(url[4..].TrimEnd(')').Trim('\'', '"', ' ').TrimStart('#'))
            : null;

    private static InvalidDataException Fault(string paint) => new($"The paint \"{paint}\" is not found.");

    /// <summary>
    /// Clamped first, because opacities in the markup may lie outside 0 to 1 and the result must
    /// fit a byte.
    /// </summary>
    private static byte Alpha(float opacity) => (byte)MathF.Round(Math.Clamp(opacity, 0, 1) * 255);

    // Hexadecimal, or one of the web's named colours, which the framework knows too.
    private static SKColor Colour(string text)
    {
        var word = text.Trim();
        if (word.StartsWith('#') && SKColor.TryParse(word, out var colour))
        {
            return colour;
        }

        // The framework spells these names with "gray" only, so "lightgrey" is looked up as
        // "lightgray". An unknown name comes back as a colour that is not known, and throws below,
        // as do names of system colours.
        var named = System.Drawing.Color.FromName(word.Replace("grey", "gray", StringComparison.OrdinalIgnoreCase));
        return named is { IsKnownColor: true, IsSystemColor: false }
            ? new SKColor(named.R, named.G, named.B, named.A)
            : throw new InvalidDataException($"The colour \"{text}\" cannot be read.");
    }

    private static string? Attribute(SvgElement element, string name) => element.Attribute(name);

    /// <summary>
    /// Null for a missing or blank attribute, so that callers can supply a default with ??. Of
    /// several numbers the first counts, "3px" gives 3, and other units throw.
    /// </summary>
    private static float? Number(SvgElement element, string name) =>
        Attribute(element, name) is { } text ? Numbers(text.Replace("px", "")) is [var value, ..] ? value : null : null;

    // A gradient's coordinates and a stop's offset may be fractions or percentages.
    private static float? Fraction(SvgElement element, string name) =>
        Attribute(element, name) is { } text
            ? text.EndsWith('%') ? Numbers(text[..^1]) is [var percent] ? percent / 100 : null : Number(element, name)
            : null;

    /// <summary>
    /// Anything but exactly four numbers gives null.
    /// </summary>
    private static SKRect? Box(SvgElement element, string name) =>
        Attribute(element, name) is { } text && Numbers(text) is [var x, var y, var width, var height]
            ? SKRect.Create(x, y, width, height)
            : null;

    /// <summary>
    /// Numbers must be parted by whitespace or commas: "1-2" throws. An empty text gives an empty
    /// array.
    /// </summary>
    private static float[] Numbers(string text)
    {
        var words = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            if (!float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
            {
                throw new InvalidDataException($"\"{text}\" must be numbers.");
            }
        }

        return numbers;
    }

    /// <summary>The paint that an element hands on to what it holds.</summary>
    private sealed record Style(
        string? Fill,
        float FillOpacity,
        bool EvenOdd,
        string? Stroke,
        float StrokeOpacity,
        float StrokeWidth,
        SKStrokeCap Cap,
        SKStrokeJoin Join,
        float Miter,
        float[]? Dashes,
        float DashOffset)
    {
        /// <summary>
        /// Black fill and no stroke; a null paint means "none".
        /// </summary>
        public static Style Initial { get; } =
            new("#000", 1, false, null, 1, 1, SKStrokeCap.Butt, SKStrokeJoin.Miter, 4, null, 0);

        public Style With(SvgElement element)
        {
            if (!element.HasAttributes)
            {
                return this;
            }

            // Each value is the element's own or else the inherited one. Fill and stroke opacities
            // replace the inherited value rather than multiply with it. Plain opacity is absent
            // because it is not inherited: Draw applies it to the element as a whole.
            return this with
            {
                Fill = Attribute(element, "fill") is { } fill ? fill == "none" ? null : fill : Fill,
                FillOpacity = Number(element, "fill-opacity") ?? FillOpacity,
                EvenOdd = Attribute(element, "fill-rule") is { } rule ? rule == "evenodd" : EvenOdd,
                Stroke = Attribute(element, "stroke") is { } stroke ? stroke == "none" ? null : stroke : Stroke,
                StrokeOpacity = Number(element, "stroke-opacity") ?? StrokeOpacity,
                StrokeWidth = Number(element, "stroke-width") ?? StrokeWidth,
                Cap = Attribute(element, "stroke-linecap") switch
                {
                    "round" => SKStrokeCap.Round,
                    "square" => SKStrokeCap.Square,
                    "butt" => SKStrokeCap.Butt,
                    _ => Cap,
                },
                Join = Attribute(element, "stroke-linejoin") switch
                {
                    "round" => SKStrokeJoin.Round,
                    "bevel" => SKStrokeJoin.Bevel,
                    "miter" => SKStrokeJoin.Miter,
                    _ => Join,
                },
                Miter = Number(element, "stroke-miterlimit") ?? Miter,
                Dashes = Attribute(element, "stroke-dasharray") is { } dashes
                    ? dashes == "none" ? null : Numbers(dashes)
                    : Dashes,
                DashOffset = Number(element, "stroke-dashoffset") ?? DashOffset,
            };
        }
    }
}
