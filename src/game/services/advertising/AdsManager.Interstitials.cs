/*
 * Takes an interstitial from request to close. A request passes the consent scene, the busy check,
 * the network, the cool-down and the SDK's readiness in that order, and the first that objects
 * ends it. An accepted request leaves its two callbacks in static fields, where the SDK's start
 * and close events, wired in Init, pick them up. The cool-down timer is shared with rewarded
 * videos, whose start resets it too.
 */
using Brambleway.Engine.Web;
using Brambleway.Game.Services.Consent;
using ORVIA;
using static Brambleway.Game.Services.Tracking.StarforgeHelper;

namespace Brambleway.Game.Services.Advertising;

public static partial class AdsManager
{
    private const int InterstitialGapTime = 22;

    private static EInterstitialType InterstitialType;
    private static DateTimeOffset LastInterstitialTime;
    private static Action? InterstitialStartHandle;
    private static Action? InterstitialCloseHandle;

    public static bool IsPlayingInterstitial { get; private set; }

    /// <summary>
    /// The limit is inclusive: 22.0 seconds after the last reset still counts as cooling down, 22.5
    /// does not. Init resets the timer as well, so the gap also applies to the first request after
    /// it.
    /// </summary>
    private static bool IsCoolingDown => (GameTime.LocalNow - LastInterstitialTime).TotalSeconds <= InterstitialGapTime;

    /// <summary>
    /// Shows an interstitial if the rules allow; a refusal runs the close callback alone. Screens ask through
    /// <see cref="CommonHelper.ShowInterstitial"/>, which spares the first levels.
    /// </summary>
    public static void ShowInterstitial(
        EInterstitialType from, Action? myInterstitialStart, Action? myInterstitialClose)
    {
        // This exit runs neither callback, unlike the refusals below.
        if (Gdpr.IsCurrentScene)
        {
            return;
        }

        // Checked before InterstitialType changes, so that the reports of an interstitial already
        // showing keep their own placement. This refusal is logged but not tracked.
        if (IsPlayingInterstitial || IsPlayingRewardedVideo)
        {
            Note("插屏广告播放失败-插屏广告或激励视频广告播放中");
            myInterstitialClose?.Invoke();
            return;
        }

        InterstitialType = from;
        SetAdsGameState();
        if (!Network.IsReachable)
        {
            RefuseInterstitial("插屏广告播放失败—网络未连接", AdsFailReason.NetworkNotReachable, myInterstitialClose);
        }
        else if (Gdpr.ChartBoostHasCD() && IsCoolingDown)
        {
            RefuseInterstitial("插屏广告播放失败—广告太频繁", AdsFailReason.Cooldown, myInterstitialClose);
        }
        else
        {
            DoPlayInterstitial(myInterstitialStart, myInterstitialClose);
        }
    }

    public static void ResetInterstitialTimer() => LastInterstitialTime = GameTime.LocalNow;

    private static void DoPlayInterstitial(Action? myInterstitialStart, Action? myInterstitialClose)
    {
        if (!OVNative.Instance.IsInterstitialReady())
        {
            RefuseInterstitial("插屏广告播放失败—广告未缓存成功", AdsFailReason.NotReady, myInterstitialClose);
            return;
        }

        (InterstitialStartHandle, InterstitialCloseHandle) = (myInterstitialStart, myInterstitialClose);
        // Reset here, on start and again on close, so after a completed interstitial the gap
        // counts from its close.
        ResetInterstitialTimer();
        Note("插屏广告播放成功");
        Common.ShowInterstitial();
    }

    /// <summary>
    /// Report reads InterstitialType, so the placement must be set before a refusal.
    /// </summary>
    private static void RefuseInterstitial(string note, AdsFailReason reason, Action? close)
    {
        Note(note);
        Report(EAdsType.interstitial, EActionType.Fail, reason);
        close?.Invoke();
    }

    private static void OnInterstitialStart(string adNetwork)
    {
        Report(EAdsType.interstitial, EActionType.Play);
        Take(ref InterstitialStartHandle)?.Invoke();
        ResetInterstitialTimer();
        IsPlayingInterstitial = true;
    }

    private static void OnInterstitialClose(string adNetwork)
    {
        Report(EAdsType.interstitial, EActionType.Finish);
        // The flag falls only after the callback, so an interstitial asked for inside it is
        // refused as already playing.
        Take(ref InterstitialCloseHandle)?.Invoke();
        ResetInterstitialTimer();
        IsPlayingInterstitial = false;
    }
}
