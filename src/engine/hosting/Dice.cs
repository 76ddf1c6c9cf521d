namespace Brambleway.Engine.Hosting;

/// <summary>Random draws from the source that the host seeded. Main thread only.</summary>
public static class Dice
{
    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Between(int min, int max) => max <= min ? min : World.Current.Random.Next(min, max);

    public static float Between(float min, float max) => min + ((max - min) * World.Current.Random.NextSingle());
}
