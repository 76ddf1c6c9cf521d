namespace Brambleway.Engine.Web;

/// <summary>How the device reaches the network. The member names travel in tracking events.</summary>
public enum Reachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
