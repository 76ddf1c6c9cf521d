using Brambleway.Game.Home;

namespace Brambleway.Game.Level.Results;

/// <summary>The way from a finished level into the home.</summary>
internal static class HomeEntry
{
    public static void Enter()
    {
        HomeLogic.isFromLevel = true;
        ScenesApiManager.Instance.LoadToHome(true);
    }
}
