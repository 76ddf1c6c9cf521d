namespace Brambleway.Foundation.Settings;

/// <summary>Eight places around the edge of the screen, clockwise from the top left.</summary>
public enum CommandPosEnum
{
    LeftTop,
    Top,
    RightTop,
    Right,
    RightBottom,
    Bottom,
    LeftBottom,
    Left,
}
