using Brambleway.Engine.Drawing;
using SkiaSharp;
using Topten.RichTextKit;

namespace Brambleway.Engine.Text;

/// <summary>Text placed in a box, in design pixels with y up: its glyphs, its size and its links.</summary>
public sealed class TextLayout : IDisposable
{
    private const float ShrinkStep = 0.94f;

    // The line through the middle of the capitals lies this many font sizes above the baseline.
    private const float CapitalsMiddle = 0.35f;

    private readonly List<Stroke> _strokes = [];
    private readonly List<Glyph> _glyphs = [];

    /// <summary>Lays text out in a box; a side of length 0 sets no limit and only anchors the text.</summary>
    public TextLayout(string text, TextFormat format, Rect box)
    {
        var markup = new Markup(text, format.Tags);
        var typefaces = World.Get<Typesetter>().Typefaces;
        var smallest = format.FontSize / 2;
        ShapedText shaped;
        while (true)
        {
            shaped = new ShapedText(markup, format, format.Wrap ? box.Width : 0, typefaces);
            Overflows = shaped.SplitsWord || Exceeds(shaped.Size.X, box.Width) || Exceeds(shaped.Size.Y, box.Height);
            if (!Overflows || !format.Shrink || format.FontSize <= smallest)
            {
                break;
            }

            format = format with { FontSize = Math.Max(smallest, format.FontSize * ShrinkStep) };
        }

        FontSize = format.FontSize;
        LineCount = shaped.Lines.Count;
        Links = markup.Links;
        HasColors = markup.Letters.Exists(letter => letter.Emphasis.Color is not null);
        Bounds = Place(shaped, markup, format.Align, box);
    }

    /// <summary>The rectangle that the lines take up.</summary>
    public Rect Bounds { get; }

    /// <summary>The size that the text was set in, after any shrinking.</summary>
    public float FontSize { get; }

    public int LineCount { get; }

    /// <summary>Whether the text sticks out of its box, or a word had to be cut to stay inside.</summary>
    public bool Overflows { get; }

    public IReadOnlyList<TextLink> Links { get; }

    internal bool HasColors { get; }

    /// <summary>The room that text needs when it wraps at a width, or does not wrap when that is 0.</summary>
    public static Vector2 Measure(string text, TextFormat format, float maxWidth = 0) =>
        new ShapedText(
            new Markup(text, format.Tags), format, format.Wrap ? maxWidth : 0,
            World.Get<Typesetter>().Typefaces).Size;

    /// <summary>Where the character at an index of the markup is drawn; null for tags and line ends.</summary>
    public Rect? BoxOf(int index) => BoxesOf(index, 1) is [var box] ? box : null;

    /// <summary>Where a stretch of the markup is drawn: one box for each line that it touches.</summary>
    public List<Rect> BoxesOf(int start, int length) =>
    [
        .. from glyph in _glyphs
           where glyph.Source >= start && glyph.Source < start + length
           group glyph.Box by glyph.Box.Y into line
           select line.Aggregate((all, box) => all.Including(box.Min).Including(box.Max)),
    ];

    /// <summary>The link drawn at a point, if there is one.</summary>
    public TextLink? LinkAt(Vector2 point)
    {
        foreach (var link in Links)
        {
            if (BoxesOf(link.Start, link.Length).Exists(box => box.Contains(point)))
            {
                return link;
            }
        }

        return null;
    }

    public void Dispose()
    {
        _strokes.ForEach(stroke => stroke.Glyphs.Dispose());
        _strokes.Clear();
    }

    /// <summary>Draws onto a canvas whose y points down; colour tags are obeyed unless it is the outline.</summary>
    internal void Draw(SKCanvas canvas, SKPaint paint, SKColor color, bool isOutline)
    {
        foreach (var stroke in _strokes)
        {
            paint.Color = !isOutline && stroke.Color is { } own ? own.ToSkia() : color;
            canvas.DrawText(stroke.Glyphs, 0, 0, paint);
            if (!stroke.Underline.IsEmpty)
            {
                canvas.DrawRect(stroke.Underline, paint);
            }
        }
    }

    private static bool Exceeds(float length, float limit) => limit > 0 && length > limit + 0.5f;

    private Rect Place(ShapedText shaped, Markup markup, TextAlign align, Rect box)
    {
        var across = (int)align % 3 / 2f;
        if (markup.IsRightToLeft)
        {
            across = 1 - across;
        }

        var top = box.Top - (box.Height - shaped.Size.Y) * ((int)align / 3 / 2f);
        foreach (var line in shaped.Lines)
        {
            var shift = box.X + (box.Width - line.Width) * across - line.Left;
            var baseline = top - line.Height / 2 - FontSize * CapitalsMiddle;
            top -= line.Height;
            foreach (var run in line.Runs)
            {
                for (var index = run.Start; index < run.End; index++)
                {
                    var (from, to) = (run.GetXCoordOfCodePointIndex(index), run.GetXCoordOfCodePointIndex(index + 1));
                    var place = new Rect(shift + Math.Min(from, to), top, Math.Abs(to - from), line.Height);
                    _glyphs.Add(new Glyph(markup.Letters[index].Source, place));
                }

                AddStroke(run, markup.Letters[run.Start].Emphasis, shift, -baseline);
            }
        }

        return new Rect(box.X + (box.Width - shaped.Size.X) * across, top, shaped.Size.X, shaped.Size.Y);
    }

    private void AddStroke(FontRun run, Emphasis emphasis, float shift, float baseline)
    {
        if (emphasis.Gap > 0 || run.Glyphs.Length == 0)
        {
            return;
        }

        var positions = run.GlyphPositions.ToArray();
        foreach (ref var position in positions.AsSpan())
        {
            position.Offset(shift, baseline - run.Line.YCoord - run.Line.BaseLine);
        }

        // Unhinted glyphs keep their shape while a label moves or is scaled.
        using var font = new SKFont(run.Typeface, FontSize)
        {
            Subpixel = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
        };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs.AsSpan(), font, positions);
        var underline = emphasis.Underline
            ? SKRect.Create(shift + run.XCoord, baseline + FontSize * 0.12f, run.Width, FontSize * 0.06f)
            : SKRect.Empty;
        if (builder.Build() is { } glyphs)
        {
            _strokes.Add(new Stroke(glyphs, emphasis.Color, underline));
        }
    }

    private readonly record struct Stroke(SKTextBlob Glyphs, Color? Color, SKRect Underline);

    private readonly record struct Glyph(int Source, Rect Box);
}
