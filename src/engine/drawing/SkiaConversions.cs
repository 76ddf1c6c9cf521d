using SkiaSharp;

namespace Brambleway.Engine.Drawing;

/// <summary>Our values as Skia's, for code that paints on a canvas.</summary>
public static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(color.ToArgb());

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>The same numbers: y is not turned over.</summary>
    public static SKRect ToSkia(this Rect area) => SKRect.Create(area.X, area.Y, area.Width, area.Height);
}
