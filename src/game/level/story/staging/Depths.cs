namespace Brambleway.Game.Level.Story.Staging;

/// <summary>Sorting orders in a picture. Empty slots are at 45, effects 50 and speech 60.</summary>
internal static class Depths
{
    public const int Backdrop = 1;
    public const int Extra = 3;
    public const int Prop = 5;
    public const int Figure = 10;

    /// <summary>A figure with something in hand, which nobody else should hide.</summary>
    public const int Bearer = 11;
    public const int Veil = 40;

    /// <summary>The light round a lamp, which lifts the veil.</summary>
    public const int Glow = 41;
}
