/*
 * Holds the hooks through which the game learns of native replies and of calls made on the facade.
 * HandleActionCallback raises those tied to replies, while the onCall hooks run as an operation is
 * asked for, before its result is known. Members marked event accept only adding and removing
 * handlers from outside; the plain delegate fields can also be overwritten or invoked there, so
 * use += to keep handlers already set.
 */
namespace ORVIA;

public abstract partial class OVNative
{
    /// <summary>
    /// Gets the key of the last requested video, then the reply's tag as rewarded and its value as
    /// param. Start and close pass the same three.
    /// </summary>
    public delegate void RewardedVideoCallbackDelegate(string getFreeLockKey, int rewarded, string param);

    public delegate void MoreGameButtonClickedCallbackDelegate();

    public delegate void MoreGameDialogClickedCallbackDelegate();

    public delegate void ShareResultCallbackDelegate(bool result, string msg);

    // Raised by replies.
    public event Action? OnRealNameAuthenticationSuceess;
    public event Action? OnRealNameAuthenticationUIClose;
    public event Action<string>? OnInterstitialStart;
    public event Action<string>? OnInterstitialClose;
    public event Action? OnInterstitialFail;
    public event Action<string>? OnBannerShow;
    public event Action<string>? OnBannerHide;
    public event Action? OnFeedListShow;
    public event Action? OnFeedListHide;
    /// <summary>
    /// Gets the one-digit kind and the text after it, which is empty when the reply has none.
    /// </summary>
    public event Action<int, string>? OnAdsClick;
    /// <summary>
    /// Raised after the item is unlocked, so a handler can already read the new state.
    /// </summary>
    public event RewardedVideoCallbackDelegate? OnRewardedVideoReward;
    public event RewardedVideoCallbackDelegate? OnRewardedVideoStart;
    public event RewardedVideoCallbackDelegate? OnRewardedVideoClose;
    public event Action? OnShowGDPRDialog;
    public Action<string>? OnBannerLoaded;
    public Action<string>? OnBannerLoadFail;
    public Action<string>? OnInterstitialLoaded;
    public Action<string>? OnInterstitialLoadFail;
    public Action<string>? OnRewardedVideoLoaded;
    public Action<string>? OnRewardedVideoLoadFail;
    public Action<string>? OnFeedListLoaded;
    public Action<string>? OnFeedListLoadFail;
    /// <summary>
    /// Runs just before the app quits, which makes it the place for last work.
    /// </summary>
    public Action? OnUserConfirmQuit;

    // Raised by the facade's own operations.
    public event Action? OnMoreGameShow;
    public event Action? OnMoreGameHide;
    public Action? onCallShowInterstitial;
    public Action? onCallShowBanner;
    public Action? onCallHideBanner;
    public Action? onCallShowRewardedVideo;

    /// <summary>Gets the reason: 1 without a network, 2 without a video.</summary>
    public Action<int>? OnRewardedVideoNotReady;

    // Open for subscription, though no reply of today's native layers raises them.
#pragma warning disable CS0067
    public event Action? OnChartboostParentControlCallback;
    public event Action? OnRateClickedCallback;
    public event ShareResultCallbackDelegate? OnShareResultCallback;
    public event MoreGameButtonClickedCallbackDelegate? OnMoreGameButtonClickedCallback;
    public event MoreGameDialogClickedCallbackDelegate? OnMoreGameDialogClickedCallback;
#pragma warning restore CS0067
    /// <summary>
    /// These two are fields, which the warning about unused events does not cover, so they can
    /// stand after it is restored.
    /// </summary>
    public Action<string>? OnSfLogTracked;
    public Action<string>? OnPromoteLogTracked;
}
