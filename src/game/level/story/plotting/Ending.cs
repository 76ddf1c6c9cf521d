namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>What an arrangement comes to.</summary>
public enum Ending
{
    None,
    Finish,
    Fail,
}
