/*
 * Runs the game's native facade inside a browser page. Actions are dropped or only logged and
 * string queries get a fixed answer, while the device type, device id and channel name are worked
 * out locally from the screen, the preferences and WebGL_Platform. Banner and video requests are
 * handed to inherited helpers. Two members throw instead of doing nothing, so code shared between
 * back ends must not reach them here.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Storage;
using Brambleway.Native.Helpers;
using static ORVIA.OVNativeAction;

namespace ORVIA;

/// <summary>The browser back end. It builds its requests, but no platform layer takes them yet.</summary>
public partial class OVNative_H5 : OVNative
{
    private const string PlainBrowser = "browser";
    private const string DeviceIdKey = "H5_DEVICE_ID";

    public static string WebGL_Platform = PlainBrowser;

    public OVNative_H5()
    {
        // An answer of "" or "0" keeps the value "browser"; any other is stored in lower case,
        // which GetChannelName relies on when it compares. The call is virtual, so an override in
        // a subclass would run before that subclass's constructor body.
        if (CallAction_Retstr(ACTION_RETSTR_WEBGL_PLATFORM) is not ("" or "0") and var platform)
        {
            WebGL_Platform = platform.ToLowerInvariant();
        }
    }

    public override void CallAction_Void(int actiontype, string param = "") { }

    public override string CallAction_Retstr(int actiontype, string param = "") => "unknown";

    public override void CallAction_Void_Callback(
        int actiontype, int callbackTag, string param, Action<int, string>? callbackDelegate)
    {
        Log.Info($"CallAction_Void_Callback: {actiontype}, param:{param}");
        // The delegate is only stored; no request goes out from here that could lead to a reply.
        last_callback_delegate = callbackDelegate;
    }

    public override void SetOrviaNativeAndroidVersion(int version) { }

    public override bool IsUseNewAndroidAdRule() => false;

    public override void SaveTextureToSystemAlbum(Texture texture, string folderName) { }

    /// <summary>
    /// Throws, while SaveTextureToSystemAlbum silently does nothing.
    /// </summary>
    public override void SaveLastScreenshotToSystemAlbum(string folderName) =>
        throw new NotImplementedException("A browser has no album.");

    public override void StartBanner() => throw new NotImplementedException("A browser's banner needs no start.");

    /// <summary>
    /// Requests the banner straight away, with no StartBanner before it, since that throws here.
    /// </summary>
    public override void ShowBanner(string adsId, char adSize, int x, int y)
    {
        Log.Info("show ads.");
        RequestBanner(adsId, adSize, x, y);
    }

    public override Vector2 GetBannerRealSize(char adSize) => StandardBannerSize(adSize);

    public override bool IsInterstitialReady() => AnswersReady(ACTION_RETSTR_INTERSTITIAL_READY);

    // The press is noted, but a browser shows no interstitial for it.
    public override void ShowInterstitialOnPlayButton() =>
        _ = OVEngineHelper.CanClick("playClick", 3) && IsPlayButtonInterstitialDue();

    public override bool IsRewardedVideoReady(string rvLockKey) =>
        AnswersReady(ACTION_RETSTR_REWARDEDVIDEO_IS_READY, rvLockKey);

    public override void ShowRewardedVideo(string rvLockKey, bool resetItemLocked) =>
        RequestRewardedVideo(rvLockKey, resetItemLocked);

    public override void FirstTimeRating(string title, string msg, string rateUrl) { }

    /// <summary>
    /// The shorter side is divided by the longer, so turning the screen changes nothing: 768 by
    /// 1024 and 1024 by 768 both give 0.75, "iPad". The ratios are compared exactly, so a window
    /// one pixel off gives "unknown".
    /// </summary>
    public override string GetDeviceType() => DeviceTypeOf(Screen.Width, Screen.Height);

    public override string GetPlatformStoreName() => "H5";

    /// <summary>
    /// The plain browser value, null and empty share one name, "ORVIA_H5"; a platform "foo" gives
    /// "FOO_H5".
    /// </summary>
    public override string GetChannelName() =>
        WebGL_Platform is null or "" or PlainBrowser ? "ORVIA_H5" : WebGL_Platform.ToUpperInvariant() + "_H5";

    public override string GetDeviceOSFullname() => "";

    /// <summary>
    /// The first call makes an id and saves it before handing it out, so later calls and runs
    /// return the same one. If the stored value is lost, the next call makes a new id.
    /// </summary>
    public override string GetDeviceUID()
    {
        if (Preferences.ReadString(DeviceIdKey) == "")
        {
            Preferences.WriteString(DeviceIdKey, Guid.NewGuid().ToString());
            Preferences.Save();
        }

        return Preferences.ReadString(DeviceIdKey);
    }

    // A page is not told the device, but these have screens of their own proportions.
    internal static string DeviceTypeOf(float width, float height) => Math.Min(width / height, height / width) switch
    {
        0.6666667f => "iPhone",
        0.5633803f => "iPhone5",
        0.75f => "iPad",
        0.69849247f => "iPadPro",
        0.46182266f => "iPhoneX",
        0.46205357f => "iPhoneXR",
        _ => "unknown",
    };

    /// <summary>
    /// Notifications are dropped silently, so the caller gets no sign that none will appear.
    /// </summary>
    protected override void AddLocalNotification(
        string notifiText, float waitSecond, bool clearAllNotifi, string soundFileName)
    {
    }
}
