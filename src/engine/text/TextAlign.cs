namespace Brambleway.Engine.Text;

/// <summary>Where text sits in its box; left and right change places for right-to-left text.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
