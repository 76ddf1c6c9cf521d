namespace Brambleway.Engine.Web;

/// <summary>Whether there is a network just now.</summary>
public static class Network
{
    public static Reachability Reachability => World.Get<WebClient>().Reachability;

    public static bool IsReachable => Reachability != Reachability.NotReachable;
}
