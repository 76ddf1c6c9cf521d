/*
 * Takes a rewarded video from request to reward. ShowRewardedVideo stores the placement and the
 * callbacks, then either refuses with a message or hands over to the SDK, whose events come back
 * to the handlers below. Whether the reward was earned is settled at the close, by asking the SDK
 * about the key that the event brings.
 */
using Brambleway.Engine.Web;
using ORVIA;
using static Brambleway.Game.Services.Tracking.StarforgeHelper;

namespace Brambleway.Game.Services.Advertising;

public static partial class AdsManager
{
    private static ERewardVideoType RewardVideoType;
    private static Action? RewardedVideoStartHandle;
    private static Action<bool>? RewardedVideoCloseHandle;

    public static bool IsPlayingRewardedVideo { get; private set; }

    /// <summary>
    /// Stays empty until a video has loaded.
    /// </summary>
    public static string RewardedVideoAdNetwork { get; private set; } = "";

    /// <summary>
    /// Asks for a video, whose close callback learns whether the reward was earned. When there is none to show, it
    /// tells the player why, runs <paramref name="onErrorFun"/> and answers false.
    /// </summary>
    public static bool ShowRewardedVideo(
        ERewardVideoType from,
        Action? myRewardedVideoStart,
        Action<bool>? myRewardedVideoClose,
        Action? onErrorFun = null)
    {
        // Set before the checks, because the report of a refusal needs the placement too.
        RewardVideoType = from;
        (RewardedVideoStartHandle, RewardedVideoCloseHandle) = (myRewardedVideoStart, myRewardedVideoClose);
        SetAdsGameState();
        if (!Network.IsReachable)
        {
            return RefuseVideo("ui_error_1", AdsFailReason.NetworkNotReachable, onErrorFun);
        }

        if (!OVNative.Instance.IsRewardedVideoReady(""))
        {
            return RefuseVideo("ui_error_2", AdsFailReason.NotReady, onErrorFun);
        }

        // The member's name is the key, so Tip is sent as "Tip" and renaming a member changes what
        // the SDK receives. The true below means only that the video was asked for; its outcome
        // comes through the close callback.
        OVNative.Instance.ShowRewardedVideo(from.ToString(), resetItemLocked: true);
        return true;
    }

    /// <summary>
    /// The close callback does not run on this path: the caller learns of the refusal through
    /// onError and the false.
    /// </summary>
    private static bool RefuseVideo(string toastKey, AdsFailReason reason, Action? onError)
    {
        MessageBox.Create(Common.GetString(toastKey));
        Report(EAdsType.rewardedVideo, EActionType.Fail, reason);
        onError?.Invoke();
        return false;
    }

    private static void OnRewardedVideoStart(string getFreeLockKey, int rewarded, string adNetwork)
    {
        IsPlayingRewardedVideo = true;
        Note("开始播放激励视频");
        Report(EAdsType.rewardedVideo, EActionType.Play);
        // Only the start resets the gap between interstitials, not the close. Where the cool-down
        // applies, a 15-second video leaves about 7 of the 22 seconds to wait, and a 30-second one
        // leaves none.
        ResetInterstitialTimer();
        Take(ref RewardedVideoStartHandle)?.Invoke();
    }

    private static void OnRewardedVideoClose(string rvLockKey, int rewarded, string adNetwork)
    {
        // Lowered before the callback runs, so that an interstitial asked for there is not refused
        // as busy.
        IsPlayingRewardedVideo = false;
        // The SDK's unlock state decides, not the rewarded argument. The count rises before the
        // callback, which therefore sees the new total.
        var granted = OVNative.Instance.IsRewardItemUnlocked(rvLockKey);
        if (granted)
        {
            Report(EAdsType.rewardedVideo, EActionType.Finish);
            PlayerData.WatchRewardVideoCount++;
        }
        else
        {
            Report(EAdsType.rewardedVideo, EActionType.Fail, AdsFailReason.UserCancel);
        }

        Take(ref RewardedVideoCloseHandle)?.Invoke(granted);
        Note("激励视频播放完毕");
    }

    private static void OnRewardedVideoLoaded(string adNetwork) => RewardedVideoAdNetwork = adNetwork;

    // The native layer tries again by itself, and a request meanwhile is refused as not ready.
    private static void OnRewardedVideoLoadFail(string errorCode) { }
}
