namespace Brambleway.Engine.Drawing;

/// <summary>Shows a sprite in the scene, a hundred design pixels to the unit.</summary>
public sealed class SpriteView : Drawable
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>How the sprite fills <see cref="Size"/>.</summary>
    public SpriteFit Fit { get; set; }

    /// <summary>The size in units: the sprite's own until it is set. The pivot keeps its place in proportion.</summary>
    public Vector2 Size
    {
        get => _size ?? (Sprite?.Size ?? default) * Sprite.UnitsPerPixel;
        set => _size = value;
    }

    private Rect Area
    {
        get
        {
            if (Sprite is not { Size: { X: > 0, Y: > 0 } })
            {
                return default;
            }

            var corner = Sprite.Bounds.Min / Sprite.Size * Size;
            return new Rect(corner.X, corner.Y, Size.X, Size.Y);
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite is null)
        {
            return;
        }

        context.Mirror(new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1));
        if (_size is null)
        {
            context.DrawInPlace(Sprite, Sprite.UnitsPerPixel, Color);
        }
        else
        {
            context.DrawSprite(Sprite, Area, Color, Fit, Sprite.UnitsPerPixel);
        }
    }
}
