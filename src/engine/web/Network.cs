namespace Brambleway.Engine.Web;

/// <summary>Whether there is a network just now.</summary>
public static class Network
{
    /// <summary>
    /// Starts as the setting says; a host may change it to pull the plug, or put it back, in mid-game.
    /// </summary>
    public static NetworkMode Mode
    {
        get => World.Get<WebClient>().Mode;
        set => World.Get<WebClient>().Mode = value;
    }

    public static Reachability Reachability => World.Get<WebClient>().Reachability;

    public static bool IsReachable => Reachability != Reachability.NotReachable;

    /// <summary>Whether any web call is under way.</summary>
    public static bool IsBusy => World.Get<WebClient>().IsBusy;
}
