namespace Brambleway.Engine.Drawing;

/// <summary>A component that cameras draw.</summary>
public abstract class Drawable : Component
{
    private Material? _material;

    /// <summary>Higher orders lie on top; among equals the nearer one, then the later one in the hierarchy.</summary>
    public int DrawOrder { get; set; }

    /// <summary>This drawable's own material, made when it is first asked for.</summary>
    public Material Material
    {
        get => _material ??= new Material();
        set => _material = value;
    }

    internal Material? MaterialIfAny => _material;

    /// <summary>Draws in the object's own space. It may run any number of times a frame, so changes nothing.</summary>
    protected internal abstract void Draw(DrawContext context);
}
