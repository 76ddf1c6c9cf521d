namespace Brambleway.Game.Home;

/// <summary>The two ends of a visit to the home, as they are tracked.</summary>
public enum HomeAction
{
    Enter = 1,
    Leave = 2,
}
