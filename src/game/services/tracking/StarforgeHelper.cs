/*
 * Takes play events through a gate, writes them as JSON and chooses a route for each: held in
 * memory until the advertisement SDK is ready, sent or batched when the network is reachable, or
 * postponed when it is not. Init must come first, because it fills the static addresses and adds
 * the component whose OnWake sets Instance, without which Admit refuses events. OnWake also starts
 * CheckMaxSdkInited, which polls the SDK, opens the direct routes and then has the held queue
 * emptied. An install event is raised by the first run through the same path as other events.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Brambleway.Engine.Storage;
using Brambleway.Engine.Web;
using Brambleway.Game.Services.Consent;
using Brambleway.Game.Services.Remote;
using ORVIA;

namespace Brambleway.Game.Services.Tracking;

/// <summary>The tracking client: it turns what the player does into events and delivers them to the service.</summary>
public partial class StarforgeHelper : Component
{
    public const int MAX_CACHE_EVENT_COUNT = 50;

    private const int MaxParameters = 8;
    private const string InstallKey = "_SF_INSTALL";

    // Each is empty when the build names no such server.
    private static string SF_URL = "";
    private static string DOMESTIC_ACTIVE_URL = "";
    private static string MAINLAND_IP_CHECK_URL = "";

    private static string AppID = "";
    private static string AppKey = "";

    // Events wait here until the advertisement SDK is ready.
    private readonly Queue<string> CachedEventsOnStart = new();
    private bool IsMaxSdkInited;

    public static StarforgeHelper? Instance { get; private set; }

    /// <summary>
    /// SF_URL stays empty until Init has run with a tracking address, so this is false before then.
    /// </summary>
    private static bool HasService => SF_URL != "";

    /// <summary>
    /// Matches the key with exactly four digits, such as "$conf_version":"0012". A version of
    /// another length is left alone.
    /// </summary>
    [GeneratedRegex("""
        "\$conf_version":"[0-9]{4}"
        """)]
    private static partial Regex ConfVersionPattern { get; }

    /// <summary>
    /// While an instance lives, a second call returns before it touches the ids or addresses, so
    /// the first values stay. The addresses are set before the component is added, because OnWake
    /// reads HasService.
    /// </summary>
    public static void Init(string appId, string appKey)
    {
        if (Instance is not null)
        {
            return;
        }

        // An empty server must stay empty: with the path added, SF_URL would read "/v1/track/..."
        // and HasService would be true without a service.
        static string At(string server, string path) => server == "" ? "" : server + path;
        var settings = App.Settings.Read<TrackingSettings>();
        (AppID, AppKey) = (appId, appKey);
        SF_URL = At(settings.TrackingUrl, "/v1/track/" + Uri.EscapeDataString(appId));
        DOMESTIC_ACTIVE_URL = At(settings.TrackingUrl, "/installs.do/quill/");
        MAINLAND_IP_CHECK_URL = At(settings.RegionUrl, "/cn");
        new SceneObject("__Star__Forge__Helper__").Add<StarforgeHelper>();
    }

    /// <summary>Raises an event that is sent alone, as soon as possible.</summary>
    public static void TrackJust(string name, params object?[] param)
    {
        if (Admit(param) is not { } client)
        {
            return;
        }

        // Each route below needs the finished text, so it is built once here and the delegate for
        // HoldUntilReady only hands it back.
        var json = ToJson(name, param);
        if (!client.IsMaxSdkInited)
        {
            client.HoldUntilReady(() => json);
        }
        else if (Network.IsReachable)
        {
            client.DoSend(json, needServerCallBack: false);
        }
        else
        {
            Postpone(json, name);
        }
    }

    /// <summary>Raises an event that leaves with the next batch.</summary>
    public static void Track(string name, params object?[] param)
    {
        if (Admit(param) is not { } client)
        {
            return;
        }

        if (!client.IsMaxSdkInited)
        {
            // HoldUntilReady runs this delegate before it returns, or not at all, so the text
            // shows the parameters as they are now.
            client.HoldUntilReady(() => ToJson(name, param));
        }
        else if (Network.IsReachable)
        {
            client.SaveJson(name, param);
        }
        else
        {
            Postpone(ToJson(name, param), name);
        }
    }

    public static bool IsEventToCacheBeforeSDKInit(string eventName) => true;

    /// <summary>Brings the configuration version of an event that has waited up to date.</summary>
    public static string ReplaceConfVersion(string json)
    {
        if (!ConfVersionPattern.IsMatch(json))
        {
            return json;
        }

        Log.Info("Replace Conf Version");
        // The result of a delegate is inserted as it stands, while a replacement string would be
        // searched for "$" substitutions.
        return ConfVersionPattern.Replace(json, _ => $"\"$conf_version\":\"{remotVer}\"");
    }

    protected override void OnWake()
    {
        // Instance must be set before TrackInstall runs, because TrackJust finds the client
        // through it.
        Instance = this;
        Owner.KeepAcrossScenes();

        // Without a service, whatever another build has stored stays where it is.
        SFBrokenNetworkLog.Init(Owner, HasService ? ResendTrackSFEvent : null);
        StartRoutine(CheckMaxSdkInited());
        if (Preferences.ReadInt(InstallKey) == 0)
        {
            TrackInstall();
        }

        AbTest.LoginInit();
        CallEvery(1, OnTickBySecond, firstAfter: 1);
    }

    protected override void OnStart() => StartCheckMainlandIP4GooglePlay();

    protected override void OnDestroy() => Instance = null;

    // Answers the client when the event passes every gate.
    private static StarforgeHelper? Admit(object?[] param)
    {
        // These two gates refuse without a word; the ones below log a warning. With MaxParameters
        // at 8, eight values pass and nine are refused.
        if (!IsStarforgeEnabled() || !Gdpr.SFIsOpen())
        {
            return null;
        }

        if (Instance is null)
        {
            Log.Warning("未正确初始化[StarforgeHelper],请在游戏启动调用StarforgeHelper.Init!此次操作将不做统计!");
        }
        else if (param.Length > MaxParameters)
        {
            Log.Warning("Starforge 统计参数不能超过8个!此次操作将不做统计!");
        }
        else
        {
            return Instance;
        }

        return null;
    }

    /// <summary>
    /// The flag is saved before the event is raised, so a run that ends halfway does not lead to a
    /// second install event on the next start.
    /// </summary>
    private void TrackInstall()
    {
        AbTest.InstallInit();
        AbTest.LoginInit();
        Preferences.WriteInt(InstallKey, 1);
        Preferences.Save();

        var native = OVNative.Instance;
        TrackJust(
            SF_EVENT_INSTALL,
            native.GetLodestarBIStyleDeviceType(),
            native.GetDeviceOSFullname(),
            0,
            GameTime.TimeZone.StandardName);
        TrackDomesticActiveUser();
    }

    // The text is asked for only when there is room, because building it uses up a sequence number.
    private void HoldUntilReady(Func<string> json)
    {
        Log.Info("SDK初始化尚未完成，缓存事件");
        // At 50 waiting events the newcomer is dropped and the older ones are kept.
        if (CachedEventsOnStart.Count < MAX_CACHE_EVENT_COUNT)
        {
            CachedEventsOnStart.Enqueue(json());
        }
    }

    private IEnumerator CheckMaxSdkInited()
    {
        // When the SDK is ready at the first look, the loop body never runs and the flag is set
        // without a wait.
        while (!Common.IsMaxSDKInitialized())
        {
            yield return Wait.Seconds(1);
        }

        IsMaxSdkInited = true;
        // New events go out directly from the moment the flag is set, so some may leave before the
        // held ones, which follow a second later.
        CallAfter(1, SendCachedEventsOnStart);
    }

    private void SendCachedEventsOnStart()
    {
        if (!IsStarforgeEnabled())
        {
            return;
        }

        Log.Info($"发送缓存事件，事件计数：{CachedEventsOnStart.Count}");
        while (CachedEventsOnStart.TryDequeue(out var held))
        {
            var json = ReplaceConfVersion(held);
            // The network is tested for each event, so one queue may be split between sending and
            // KeepOffline. Either way the event has already left the queue.
            if (Network.IsReachable)
            {
                DoSend(json, needServerCallBack: false);
            }
            else
            {
                Log.Info("缓存事件发送时网络异常");
                KeepOffline(json);
            }
        }
    }
}
