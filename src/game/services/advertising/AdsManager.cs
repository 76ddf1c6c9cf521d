/*
 * Connects the SDK's advertisement events to the handlers of this class and holds the helpers that
 * interstitials and videos share. Init has to run before the first request, or the stored
 * callbacks would wait for events that reach nobody. Report pairs a step with the placement of the
 * latest request of its kind, and Take hands out a stored callback once.
 */
using ORVIA;
using static Brambleway.Game.Services.Tracking.StarforgeHelper;

namespace Brambleway.Game.Services.Advertising;

/// <summary>Decides when advertisements show, tells whoever asked how they ended, and reports every step.</summary>
public static partial class AdsManager
{
    private const int BannerOrigin = 1;

    /// <summary>
    /// Call it once: a second call would subscribe the handlers again, and a single event would
    /// then be reported twice.
    /// </summary>
    public static void Init()
    {
        ResetInterstitialTimer();
        var native = OVNative.Instance;
        native.OnInterstitialStart += OnInterstitialStart;
        native.OnInterstitialClose += OnInterstitialClose;
        native.OnRewardedVideoStart += OnRewardedVideoStart;
        native.OnRewardedVideoClose += OnRewardedVideoClose;
        native.OnRewardedVideoLoaded += OnRewardedVideoLoaded;
        native.OnRewardedVideoLoadFail += OnRewardedVideoLoadFail;
        native.OnAdsClick += OnAdsClick;
        native.StartBanner();
    }

    public static void ShowBanner() => Common.ShowBanner(Common.AdsPosition.Bottom);

    public static void HideBanner() => OVNative.Instance.HideBanner();

    public static void RemoveBanner() => OVNative.Instance.RemoveBanner();

    /// <summary>
    /// The SDK counts banner, interstitial and video as 1, 2 and 3, while EAdsType has 2, 0 and 1
    /// for them, so a cast would not do. Other codes are ignored.
    /// </summary>
    private static void OnAdsClick(int action, string adNetwork)
    {
        switch (action)
        {
            case 1:
                Note("点击Banner广告");
                Report(EAdsType.banner, EActionType.Click);
                break;
            case 2:
                Note("点击插屏广告");
                Report(EAdsType.interstitial, EActionType.Click);
                break;
            case 3:
                Note("点击激励视频广告");
                Report(EAdsType.rewardedVideo, EActionType.Click);
                break;
        }
    }

    /// <summary>
    /// An interstitial refused by the cool-down at Next goes out as "interstitial", 3, 2 and
    /// Cooldown. Names and numbers of the enums are thus tracking data, and changing them changes
    /// what is recorded.
    /// </summary>
    private static void Report(EAdsType kind, EActionType step, AdsFailReason reason = AdsFailReason.None)
    {
        var origin = kind switch
        {
            EAdsType.interstitial => (int)InterstitialType,
            EAdsType.rewardedVideo => (int)RewardVideoType,
            _ => BannerOrigin,
        };
        TrackADS(kind.ToString(), (int)step, origin, reason);
    }

    // Cleared before it runs, so that a callback which asks for the next advertisement keeps its new handle.
    private static T? Take<T>(ref T? handle)
        where T : Delegate => Interlocked.Exchange(ref handle, null);

    private static void Note(string text) => Log.Info($"<color=red>{text}</color>");
}
