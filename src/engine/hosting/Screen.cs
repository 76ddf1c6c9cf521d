namespace Brambleway.Engine.Hosting;

/// <summary>The picture that the game draws, in points from its lower left corner; the host scales it to fit.</summary>
public static class Screen
{
    public const int Width = 900;
    public const int Height = 1600;

    /// <summary>Design pixels to one unit of a scene.</summary>
    public const float PixelsPerUnit = 100;

    public static Vector2 Size => new(Width, Height);
}
