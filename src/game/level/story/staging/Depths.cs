namespace Brambleway.Game.Level.Story.Staging;

/// <summary>Sorting orders in a picture. Figures are at 10, empty slots 45, effects 50 and speech 60.</summary>
internal static class Depths
{
    public const int Backdrop = 1;
    public const int Extra = 3;
    public const int Prop = 5;
    public const int Veil = 40;
}
