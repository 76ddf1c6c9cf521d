namespace Brambleway.Engine.Text;

/// <summary>Text in a scene, where a hundred of its design pixels make one unit.</summary>
public sealed class WorldText : TextView
{
    /// <summary>The box that the text wraps and aligns in; a side of length 0 sets no limit.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where the object's origin lies in the box, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    private protected override Rect Box => new(-Size * Pivot, Size);

    private protected override float UnitsPerPixel => 1 / Screen.PixelsPerUnit;
}
