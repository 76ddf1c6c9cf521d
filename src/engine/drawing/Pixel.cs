namespace Brambleway.Engine.Drawing;

/// <summary>One pixel of a texture; the colour is not multiplied by the alpha.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A = 255);
