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

    /// <summary>Whether the picture keeps its proportions, as large as fits in the rectangle.</summary>
    public bool KeepAspect { get; set; }

    public UiFill Fill { get; set; }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool CatchesPointer { get; set; } = true;

    /// <summary>Unless it was given one, a plain picture has its own size and anything else fills the parent.</summary>
    public UiRect Rect =>
        field ??= Sprite is not null && Fit == SpriteFit.Stretched ? UiRect.Of(Owner) : UiRect.Filling(Owner);

    public override Rect LocalBounds
    {
        get
        {
            var area = Rect.Area;
            if (!KeepAspect || Sprite is null)
                return area;
            var zoom = area.Size / Sprite.Size;
            return Geometry.Rect.FromCenter(area.Center, Sprite.Size * Math.Min(zoom.X, zoom.Y));
        }
    }

    /// <summary>Makes the rectangle as large as the sprite was drawn.</summary>
    public void UseNativeSize()
    {
        if (Sprite is not null)
            Rect.Resize(Sprite.Size);
    }

    protected internal override void Draw(DrawContext context)
    {
        var area = LocalBounds;
        if (FillAmount <= 0 || Color.A <= 0 || !context.IsVisible(area))
            return;

        var part = FilledPart();
        var filled = new Rect(area.Min + part.Min * area.Size, part.Size * area.Size);
        if (Sprite is null)
            context.FillRect(filled, Color);
        else if (FillAmount < 1 && Fill == UiFill.Clockwise)
            DrawSector(context, Sprite, area);
        else if (FillAmount < 1 && Fit == SpriteFit.Stretched)
            context.DrawSpritePart(Sprite, part, filled, Color);
        else
            context.DrawSprite(Sprite, filled, Color, Fit);
    }

    protected override void OnWake()
    {
        if (Rect.Area.Size == Vector2.Zero)
            UseNativeSize();
    }

    private Rect FilledPart() => Fill switch
    {
        UiFill.Rightward => new Rect(0, 0, FillAmount, 1),
        UiFill.Leftward => new Rect(1 - FillAmount, 0, FillAmount, 1),
        UiFill.Upward => new Rect(0, 0, 1, FillAmount),
        UiFill.Downward => new Rect(0, 1 - FillAmount, 1, FillAmount),
        _ => new Rect(0, 0, 1, 1),
    };

    private void DrawSector(DrawContext context, Sprite sprite, Rect area)
    {
        Span<Vector2> outline = stackalloc Vector2[7];
        var count = 0;
        outline[count++] = new Vector2(0.5f);
        outline[count++] = EdgePoint(0);
        for (var corner = 0.125f; corner < FillAmount; corner += 0.25f)
            outline[count++] = EdgePoint(corner);
        outline[count++] = EdgePoint(FillAmount);
        context.DrawSpriteFan(sprite, area, outline[..count], Color);

        static Vector2 EdgePoint(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
        }
    }
}
