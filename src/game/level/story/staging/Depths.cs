namespace Brambleway.Game.Level.Story.Staging;

/// <summary>Sorting orders within a picture. Figures are at 10, empty slots at 45, effects at 50 and speech at 60.</summary>
internal static class Depths
{
    public const int Backdrop = 1;
    public const int Extra = 3;
    public const int Prop = 5;
    public const int Veil = 40;
}
