using System.Globalization;
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Brambleway.Engine.Text;

/// <summary>Markup shaped and broken into lines at one size, before it is placed in a box.</summary>
internal sealed class ShapedText : FontMapper
{
    private readonly Markup _markup;
    private readonly List<SKTypeface> _faces = [];
    private readonly TextFormat _format;

    public ShapedText(Markup markup, TextFormat format, float maxWidth, Typefaces typefaces)
    {
        _markup = markup;
        _format = format;
        var block = new TextBlock
        {
            FontMapper = this,
            MaxWidth = maxWidth > 0 ? maxWidth : null,
            Alignment = TextAlignment.Left,
            BaseDirection = markup.IsRightToLeft ? TextDirection.RTL : TextDirection.LTR,
        };
        AddLetters(block, typefaces);

        foreach (var line in block.Lines)
        {
            var measured = Measure(line);
            Lines.Add(measured);
            Size = new Vector2(Math.Max(Size.X, measured.Width), Size.Y + measured.Height);
            SplitsWord |= IsInWord(line.Start - 1) && IsInWord(line.Start);
        }
    }

    /// <summary>A line's visible runs, where they begin, and the room that they take.</summary>
    public sealed record Line(FontRun[] Runs, float Left, float Width, float Height);

    public List<Line> Lines { get; } = [];

    public Vector2 Size { get; }

    /// <summary>Whether a word was too long for a line and had to be cut in two.</summary>
    public bool SplitsWord { get; }

    // A style can only name a family, so ours name an index into the faces that were picked letter by letter.
    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        _faces[int.Parse(style.FontFamily, CultureInfo.InvariantCulture)];

    private void AddLetters(TextBlock block, Typefaces typefaces)
    {
        var run = new StringBuilder();
        SKTypeface? face = null;
        Emphasis emphasis = default;
        foreach (var letter in _markup.Letters)
        {
            var next = typefaces.For(letter.Rune, _format.Bold || letter.Emphasis.Bold, face);
            if (next != face || letter.Emphasis != emphasis)
            {
                Flush();
            }

            (face, emphasis) = (next, letter.Emphasis);
            run.Append(letter.Rune.ToString());
        }

        Flush();

        void Flush()
        {
            if (face is null)
            {
                return;
            }

            block.AddText(run.ToString(), new Style
            {
                FontFamily = _faces.Count.ToString(CultureInfo.InvariantCulture),
                FontSize = emphasis.Gap > 0 ? SizeForGap(face, emphasis.Gap) : _format.FontSize,
            });
            _faces.Add(face);
            run.Clear();
        }
    }

    private static float SizeForGap(SKTypeface face, float gap)
    {
        using var font = new SKFont(face, 1000) { LinearMetrics = true };
        return gap * font.Size / font.MeasureText(Markup.GapRune.ToString());
    }

    private Line Measure(TextLine line)
    {
        var runs = line.Runs.Where(run => run.RunKind == FontRunKind.Normal && run.Length > 0).ToArray();
        var height = _format.FontSize * _format.LineSpacing;
        if (runs.Length == 0)
        {
            return new Line(runs, 0, 0, height);
        }

        var left = runs.Min(run => run.XCoord);
        var tallestGap = runs.Max(run => _markup.Letters[run.Start].Emphasis.Gap);
        return new Line(runs, left, runs.Max(run => run.XCoord + run.Width) - left, Math.Max(height, tallestGap));
    }

    // Scripts from Chinese onwards in Unicode may break between any two characters.
    private bool IsInWord(int index) =>
        index >= 0 && index < _markup.Letters.Count
        && _markup.Letters[index].Rune is { Value: < 0x2E80 } rune && Rune.IsLetterOrDigit(rune);
}
