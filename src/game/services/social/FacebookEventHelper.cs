/*
 * Starts the social SDK and passes events to it, only when the channel is APP_STORE or
 * GOOGLE_PLAY. Init creates a scene object whose OnWake claims Instance and, on those channels,
 * starts a routine that waits for the Max SDK before it starts Sdk. Until Sdk is ready, TrackEvent
 * logs a line and drops the event.
 */
using System.Collections;
using Brambleway.Game.Services.Tracking;
using ORVIA;

namespace Brambleway.Game.Services.Social;

/// <summary>Reports activations and events to the social network, on the store channels only.</summary>
public sealed class FacebookEventHelper : Component
{
    private bool IsHeronVersion;

    public static FacebookEventHelper? Instance { get; private set; }

    /// <summary>A platform that has a real SDK sets it before the helper wakes.</summary>
    public static ISocialSdk Sdk { get; set; } = new LoggingSocialSdk();

    private bool CanReport => IsHeronVersion && Sdk.IsReady;

    public static void Init()
    {
        if (Instance is null)
        {
            new SceneObject("__FACEBOOK_EVENT_HELPER__").Add<FacebookEventHelper>();
        }
    }

    public static void TrackEvent(string eventName) => TrackEvent(eventName, []);

    public static void TrackEvent(string eventName, Dictionary<string, object?> parameters)
    {
        // The pattern also fails when Instance is null, so a call before Init ends here too.
        if (Instance is not { CanReport: true })
        {
            Log.Info("Facebook SDK Has Not Initialized When Track Events");
            return;
        }

        // Written into the caller's own dictionary, replacing any "confversion" already there.
        parameters["confversion"] = StarforgeHelper.remotVer;
        Sdk.ReportEvent(eventName, parameters);
    }

    /// <summary>Does nothing: events that come too early are dropped, not kept.</summary>
    public static void TrackCachedEvents() { }

    protected override void OnWake()
    {
        if (Instance is not null)
        {
            // A second helper leaves before IsHeronVersion is set, so its CanReport stays false
            // and its OnPause reports nothing.
            return;
        }

        Instance = this;
        Owner.KeepAcrossScenes();
        IsHeronVersion = OVNative.Instance.GetChannelName() is "APP_STORE" or "GOOGLE_PLAY";
        if (IsHeronVersion)
        {
            StartRoutine(DoInit());
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused && CanReport)
        {
            Sdk.ReportActivation();
        }
    }

    private static IEnumerator DoInit()
    {
        // Asks again every second, with no limit on the number of tries.
        while (!Common.IsMaxSDKInitialized())
        {
            Log.Info("Max SDK Not Initialized. Delay Facebook Initialization.");
            yield return Wait.Seconds(1);
        }

        Log.Info("Start Facebook SDK Initialization after Max SDK Initialization.");
        // If Sdk is ready by now, neither Start nor the activation report in InitCallback runs.
        if (!Sdk.IsReady)
        {
            Sdk.Start(InitCallback);
        }
    }

    private static void InitCallback()
    {
        Log.Info(Sdk.IsReady ? "Success to Initialize the Facebook SDK" : "Failed to Initialize the Facebook SDK");
        if (Sdk.IsReady)
        {
            Sdk.ReportActivation();
        }
    }
}
