namespace Brambleway.Engine.Drawing;

/// <summary>How a picture is combined with what lies under it.</summary>
public enum Shading
{
    Normal,
    Additive,
    Multiply,
    Greyscale,
}
