using System.Diagnostics.CodeAnalysis;
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Pointer;
using SkiaSharp;

namespace Brambleway.Engine.Text;

/// <summary>Draws text in a box. Lengths are design pixels, and work is only done again after a change.</summary>
public abstract class TextView : Drawable
{
    private static readonly Color Ink = Color.Parse("#3b2a33");

    private TextFormat _format = new(40);
    private (string Text, TextFormat Format, Rect Box) _laidOut;
    private TextLayout? _layout;
    private (Color Fill, Color Outline, float OutlineWidth) _painted;
    private Sprite? _picture;

    /// <summary>May hold the tags b, u, br, color=#rrggbb, link="id" and quad size=n.</summary>
    [AllowNull]
    public string Text
    {
        get;
        set
        {
            field = value ?? "";
            OnTextChanged();
        }
    } = "";

    public Color Color { get; set; } = Ink;

    public Color OutlineColor { get; set; } = Ink;

    /// <summary>How far the outline reaches beyond the glyphs; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public float FontSize { get => _format.FontSize; set => Format = _format with { FontSize = value }; }

    public bool Bold { get => _format.Bold; set => Format = _format with { Bold = value }; }

    public TextAlign Align { get => _format.Align; set => Format = _format with { Align = value }; }

    public float LineSpacing { get => _format.LineSpacing; set => Format = _format with { LineSpacing = value }; }

    public bool Wrap { get => _format.Wrap; set => Format = _format with { Wrap = value }; }

    /// <summary>Whether text that would overflow is set smaller, down to half its size.</summary>
    public bool Shrink { get => _format.Shrink; set => Format = _format with { Shrink = value }; }

    public TextFormat Format
    {
        get => _format;
        set
        {
            _format = value;
            OnTextChanged();
        }
    }

    /// <summary>The text as it is drawn now.</summary>
    public TextLayout Layout
    {
        get
        {
            var wanted = (ShownText, _format, Box);
            if (_layout is null || wanted != _laidOut)
            {
                Discard();
                _laidOut = wanted;
                _layout = new TextLayout(_laidOut.Text, _format, _laidOut.Box);
            }

            return _layout;
        }
    }

    public bool Overflows => Layout.Overflows;

    /// <summary>The height of the lines when they wrap at the box's width.</summary>
    public float NaturalHeight => Layout.Bounds.Height;

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float NaturalWidth => TextLayout.Measure(ShownText, _format).X;

    /// <summary>What is laid out; a subclass with a markup of its own gives its translation here.</summary>
    protected virtual string ShownText => Text;

    private protected abstract Rect Box { get; }

    private protected abstract float UnitsPerPixel { get; }

    /// <summary>The link under a screen point, seen through that camera or else the one that shows the text.</summary>
    public TextLink? LinkAt(Vector2 screenPoint, Camera? camera = null) =>
        (camera ?? Aiming.CameraFor(Owner)) is { } eye
            ? Layout.LinkAt(eye.PointOn(Owner, screenPoint) / UnitsPerPixel)
            : null;

    protected internal override void Draw(DrawContext context)
    {
        if (ShownText.Length == 0 || Color.A <= 0 || IsFarFromSight(context))
        {
            return;
        }

        // Text of one colour is painted white and tinted, so that a colour tween repaints nothing.
        var layout = Layout;
        var isPlain = OutlineWidth <= 0 && !layout.HasColors;
        var look = isPlain ? (Color.White, default, 0) : (Color with { A = 1 }, OutlineColor, OutlineWidth);
        if (_picture is null || look != _painted)
        {
            _picture?.Release();
            _painted = look;
            _picture = Paint(layout);
        }

        var tint = isPlain ? Color : Color.White with { A = Color.A };
        context.DrawInPlace(_picture, UnitsPerPixel, tint);
    }

    /// <summary>The text or its format was set; this may happen before the component has an object.</summary>
    protected virtual void OnTextChanged()
    {
    }

    protected override void OnDestroy() => Discard();

    // Entries far outside a list's viewport are not even laid out. Text without a box may reach anywhere.
    private bool IsFarFromSight(DrawContext context) =>
        _layout is null && Box is { Width: > 0, Height: > 0 } box
        && !context.IsVisible(
            Rect.FromCenter(box.Center * UnitsPerPixel, (box.Size + Screen.Size / 4) * UnitsPerPixel));

    private Sprite Paint(TextLayout layout)
    {
        // Accents and Arabic letters reach beyond their lines.
        var margin = new Vector2(0.15f, 0.35f) * layout.FontSize + new Vector2(OutlineWidth);
        return Sprite.Paint(Rect.FromCorners(layout.Bounds.Min - margin, layout.Bounds.Max + margin), canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            if (_painted.OutlineWidth > 0)
            {
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, _painted.OutlineWidth * 2);
                layout.Draw(canvas, paint, _painted.Outline.ToSkia(), isOutline: true);
                paint.Style = SKPaintStyle.Fill;
            }

            layout.Draw(canvas, paint, _painted.Fill.ToSkia(), isOutline: false);
        });
    }

    private void Discard()
    {
        _picture?.Release();
        _layout?.Dispose();
        (_picture, _layout) = (null, null);
    }
}
