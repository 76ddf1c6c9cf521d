namespace Brambleway.Game.Level.Story.Staging;

/// <summary>Stories measure in design pixels, and scenes in units.</summary>
internal static class Units
{
    public static Vector2 InUnits(this Vector2 pixels) => pixels / Screen.PixelsPerUnit;

    public static Vector3 AsPosition(this Vector2 pixels) => new(pixels.InUnits(), 0);

    public static Vector3 AsScale(this float factor) => new(factor, factor, 1);
}
