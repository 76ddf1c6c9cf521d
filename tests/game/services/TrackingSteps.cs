using System.Text.Json;
using Brambleway.Engine.Storage;
using Brambleway.Engine.Web;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Tests.Services;

/// <summary>Steps for tests that watch the tracking client.</summary>
internal static class TrackingSteps
{
    /// <summary>The action by which the native layer is asked whether the advertisement SDK is ready.</summary>
    public const int SdkReady = 7050;

    /// <summary>Starts the client alone. Unless this is a first run, it finds itself installed already.</summary>
    public static void StartClient(this GameHost game, bool firstRun = false)
    {
        if (!firstRun)
        {
            Preferences.WriteInt("_SF_INSTALL", 1);
        }

        game.FrameLength = 0.125;
        StarforgeHelper.Init("1267", TrackingService.Key);
    }

    /// <summary>Waits, with the clock standing still, until every request has had its answer.</summary>
    public static void Settle(this GameHost game) => game.Await(() => !Network.IsBusy);

    public static int CountLog(this SteppedHost game, string text) => game.LogLines.Count(line => line.Contains(text));

    /// <summary>The texts of all events raised so far. The log has them even when there is no service.</summary>
    public static List<string> EventTexts(this SteppedHost game) =>
        [.. game.LogLines.Where(line => line.Contains(">TRACK-SF-EVENT:")).Select(line => line[line.IndexOf('{')..])];

    /// <summary>The events raised so far with one of these names, or else all, each as its name and values.</summary>
    public static List<string> Raised(this SteppedHost game, params string[] names) =>
    [
        .. game.EventTexts()
            .Select(text => TrackingService.Describe(JsonElement.Parse(text)))
            .Where(raised => names is [] || names.Contains(raised.Split(' ')[0])),
    ];

    /// <summary>Minimises the window for a while; no frames run meanwhile.</summary>
    public static void StayAway(this GameHost game, double seconds)
    {
        game.World.SetPaused(true);
        game.Clock.Advance(seconds);
        game.World.SetPaused(false);
    }
}
