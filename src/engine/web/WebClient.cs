using System.Net.NetworkInformation;

namespace Brambleway.Engine.Web;

/// <summary>Owns the connections, and finishes web calls on the main thread at the start of a frame.</summary>
internal sealed class WebClient : Subsystem
{
    // Listing the network interfaces is too slow to do in every frame.
    private const float SecondsBetweenLooks = 2;

    private readonly List<WebCall> _calls = [];
    private HttpClient? _http;
    private Reachability _seen;
    private double _nextLook;

    public override FramePhase Phase => FramePhase.Input;

    /// <summary>Null while the host is set to be offline: then nothing leaves the machine.</summary>
    public HttpClient? Http =>
        Mode == NetworkMode.Offline ? null : _http ??= new HttpClient { Timeout = Timeout.InfiniteTimeSpan };

    public Reachability Reachability => Mode switch
    {
        NetworkMode.Offline => Reachability.NotReachable,
        NetworkMode.Online => Reachability.ReachableViaLocalAreaNetwork,
        _ => Look(),
    };

    public NetworkMode Mode { get; set; } = World.Current.Settings.Network;

    public bool IsBusy => _calls.Count > 0;

    public void Watch(WebCall call) => _calls.Add(call);

    public override void Step()
    {
        // A call's completion may start further calls.
        for (var i = 0; i < _calls.Count; i++)
        {
            _calls[i].Poll();
        }

        _calls.RemoveAll(static call => call.IsDone);
    }

    public override void Dispose()
    {
        _calls.ForEach(static call => call.Abandon());
        _http?.Dispose();
    }

    private Reachability Look()
    {
        if (GameTime.Real >= _nextLook)
        {
            _nextLook = GameTime.Real + SecondsBetweenLooks;
            _seen = HasInterface() ? Reachability.ReachableViaLocalAreaNetwork : Reachability.NotReachable;
        }

        return _seen;
    }

    private static bool HasInterface()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // Some sandboxes hide their interfaces; a request will find out.
            return true;
        }
    }
}
