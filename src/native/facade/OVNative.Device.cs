/*
 * Answers questions about the device, the app and the network, partly by native queries, partly
 * from the engine and partly with fixed defaults. A back end must name its channel, store and
 * system, and may override the virtual members. The notch test goes by screen shape alone: 1080 by
 * 2340 gives about 0.46 and passes, while 1080 by 1920 gives exactly 0.5625 and does not.
 */
using Brambleway.Engine.Platform;
using Brambleway.Engine.Web;
using static ORVIA.OVNativeAction;

namespace ORVIA;

public abstract partial class OVNative
{
    private string? _mCachedChannelName;

    public enum ReviewStatus
    {
        Uninitialized = -1,
        NotInReview = 0,
        InReview = 1,
    }

    /// <summary>
    /// An empty channel name is not kept, so the back end is asked again on each read until it
    /// gives a real one; after that the first answer holds for the life of the instance.
    /// </summary>
    public string CachedChannelName =>
        string.IsNullOrEmpty(_mCachedChannelName) ? _mCachedChannelName = GetChannelName() : _mCachedChannelName;

    public abstract string GetChannelName();

    public abstract string GetPlatformStoreName();

    public abstract string GetDeviceOSFullname();

    public virtual string GetThisAppVerName() => App.Version;

    public string GetPackageName() => CallAction_Retstr(_ACTION_RETSTR_GET_ANDROID_PACKAGENAME);

    public string GetAppBundleID() => GetPackageName();

    public virtual string GetDeviceModel() => CallAction_Retstr(ACTION_RETSTR_GET_DEVICE_MODEL);

    public virtual string GetDeviceType() => "unknown";

    public virtual string GetLodestarBIStyleDeviceType() => "";

    public virtual string GetDeviceUID() => DeviceId.Value;

    public virtual bool HasIDFA() => false;

    public string GetLocaleCountryCode() => CallAction_Retstr(_ACTION_RETSTR_LOCALE_COUNTRY_CODE);

    public virtual int GetUserLevel() => 0;

    public ReviewStatus IsInReviewStatus() => ReviewStatus.NotInReview;

    /// <summary>
    /// The iOS questions are not virtual, so a class derived from this one inherits the fixed
    /// answer and cannot override it.
    /// </summary>
    public bool IsIPhone() => false;

    public bool IsIPad() => false;

    public bool IsIphoneXSeries() => false;

    public bool IsIPhone5() => false;

    public bool IsIosRetina() => false;

    public bool IsIosLowPerformanceDevice() => false;

    public bool IsIosLowPerformanceDeviceIPad2() => false;

    public bool IsIosLowPerformanceDeviceIPad2Mini1() => false;

    public float getIOSDisplayScaleTimes() => 1;

    public float GetDeviceOSVersion() => 0;

    /// <summary>Whether the screen is taller than 9:16.</summary>
    public bool IsAndroidNotchSupport() => (float)Screen.Width / Screen.Height < 0.5625f;

    public bool IsNetworkAvailable() => Network.IsReachable;

    /// <summary>
    /// Tests for one exact state, so any other kind of connection answers false.
    /// </summary>
    public bool IsWifiNetworkAvailable() => Network.Reachability == Reachability.ReachableViaLocalAreaNetwork;

    public virtual void PlayUIImpactFeedback(int type) { }

    public virtual bool CheckPermission(string permission) => false;

    public virtual void RequestCameraPermission() { }
}
