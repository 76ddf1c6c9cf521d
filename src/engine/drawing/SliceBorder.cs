namespace Brambleway.Engine.Drawing;

/// <summary>The widths, in design pixels, of the edges that a sliced sprite does not stretch.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom);
