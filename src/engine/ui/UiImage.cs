using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Ui;

/// <summary>A picture, or without one a plain colour, in its object's rectangle.</summary>
public sealed class UiImage : Drawable, IUiGraphic
{
    private SpriteFit? _fit;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>By default a sprite with a border is sliced and any other is stretched.</summary>
    public SpriteFit Fit
    {
        get => _fit ?? (Sprite is null || Sprite.Border == default ? SpriteFit.Stretched : SpriteFit.Sliced);
        set => _fit = value;
    }

    public UiFill Fill { get; set; }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FilledShare { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool CatchesPointer { get; set; } = true;

    /// <summary>Unless it was given one, a plain picture has its own size and anything else fills the parent.</summary>
    public UiRect Rect =>
        field ??= Sprite is not null && Fit == SpriteFit.Stretched ? UiRect.Of(Owner) : UiRect.Filling(Owner);

    /// <summary>Makes the rectangle as large as the sprite was drawn.</summary>
    public void SizeToSprite()
    {
        if (Sprite is not null)
        {
            Rect.Resize(Sprite.Size);
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        var area = Rect.Area;
        if (FilledShare <= 0 || Color.A <= 0 || !context.IsVisible(area))
        {
            return;
        }

        var part = FilledPart();
        var filled = new Rect(area.Min + part.Min * area.Size, part.Size * area.Size);
        if (Sprite is null)
        {
            context.FillRect(filled, Color);
        }
        else if (FilledShare < 1 && Fill == UiFill.Clockwise)
        {
            DrawSector(context, Sprite, area);
        }
        else if (FilledShare < 1 && Fit == SpriteFit.Stretched)
        {
            context.DrawSpritePart(Sprite, part, filled, Color);
        }
        else
        {
            context.DrawSprite(Sprite, filled, Color, Fit);
        }
    }

    protected override void OnWake()
    {
        if (Rect.Area.Size == Vector2.Zero)
        {
            SizeToSprite();
        }
    }

    private Rect FilledPart() => Fill switch
    {
        UiFill.Rightward => new Rect(0, 0, FilledShare, 1),
        UiFill.Leftward => new Rect(1 - FilledShare, 0, FilledShare, 1),
        UiFill.Upward => new Rect(0, 0, 1, FilledShare),
        UiFill.Downward => new Rect(0, 1 - FilledShare, 1, FilledShare),
        _ => new Rect(0, 0, 1, 1),
    };

    private void DrawSector(DrawContext context, Sprite sprite, Rect area)
    {
        Span<Vector2> outline = stackalloc Vector2[7];
        var count = 0;
        outline[count++] = new Vector2(0.5f);
        outline[count++] = EdgePoint(0);
        for (var corner = 0.125f; corner < FilledShare; corner += 0.25f)
        {
            outline[count++] = EdgePoint(corner);
        }

        outline[count++] = EdgePoint(FilledShare);
        context.DrawSpriteFan(sprite, area, outline[..count], Color);

        static Vector2 EdgePoint(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
        }
    }
}
