namespace Brambleway.Engine.Geometry;

/// <summary>Small operations on numbers that the framework lacks.</summary>
public static class NumberRange
{
    public static float ClampToUnit(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Wraps a value into the range from 0 up to <paramref name="length"/>, negative ones too.</summary>
    public static float Wrap(float value, float length) => value - (MathF.Floor(value / length) * length);
}
