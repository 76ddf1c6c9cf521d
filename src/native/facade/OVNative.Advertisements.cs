/*
 * Turns advertisement calls into native requests and keeps the little state they need: which
 * reward items are unlocked, which item the last video was for, and whether the play button has
 * had its interstitial. A back end supplies the abstract methods and can build them on the shared
 * helpers at the end. A rewarded video runs through RequestRewardedVideo, which notes the key and
 * sends the request; the reply handler later unlocks the item under that noted key.
 */
using Brambleway.Engine.Storage;
using static ORVIA.OVNativeAction;

namespace ORVIA;

public abstract partial class OVNative
{
    private const string FirstPlayKey = "isFirstPlay";

    /// <summary>
    /// Lives in memory only, so a new instance starts with no item unlocked.
    /// </summary>
    protected readonly Dictionary<string, bool> s_rewardItemUnlockedMap = [];
    /// <summary>
    /// Replies are matched to an item through this field, so it must hold the requested key before
    /// any reply arrives.
    /// </summary>
    protected string s_lastRewardedVideoKey = "";
    protected bool mIsShowChartboostOnPlayButtonPlayed;

    public abstract void StartBanner();

    public abstract void ShowBanner(string adsId, char adSize, int x, int y);

    public abstract Vector2 GetBannerRealSize(char adSize);

    public virtual void HideBanner()
    {
        // Runs before the request goes out, so listeners hear of the call and not of its outcome.
        onCallHideBanner?.Invoke();
        CallAction_Void(_ACTION_VOID_HIDE_BANNER);
    }

    public virtual void RemoveBanner() => CallAction_Void(_ACTION_VOID_REMOVE_BANNER);

    /// <summary>
    /// Any answer other than the exact yes text, an empty one included, counts as not visible.
    /// </summary>
    public bool IsBannerVisible() => CallAction_Retstr(_ACTION_RETSTR_BANNER_VISIBLE) == ACTION_RESULT_YES;

    public bool IsBannerReallyVisible() => CallAction_Retstr(_ACTION_RETSTR_BANNER_REALLY_VISIBLE) == ACTION_RESULT_YES;

    public virtual bool IsInterstitialReady() => true;

    public virtual void ShowInterstitial(InterstitialLocation location)
    {
        onCallShowInterstitial?.Invoke();
        // The cast passes the number, 3 for LevelComplete, so renumbering the enum changes what
        // the native side receives.
        Send(ACTION_VOID_INTERSTITIAL, "", (int)location);
    }

    public abstract void ShowInterstitialOnPlayButton();

    public virtual void PrepareAdsFullScreen(string interstitialId) =>
        CallAction_Void(_ACTION_VOID_PREPARE_ADS_FULLSCREEN, interstitialId);

    public virtual void ShowAdsFullScreen() => CallAction_Void(_ACTION_VOID_SHOW_ADS_FULLSCREEN);

    public virtual void ChartboostParentControlPass(bool didPass) =>
        Send(_ACTION_VOID_CB_PARENTCONTROL_RESULT, "", didPass);

    public virtual void ShowOrviaCrossInterstitial() => CallAction_Void(_ACTION_VOID_ORVIA_CROSS_INTERSTITIAL);

    public abstract bool IsRewardedVideoReady(string rvLockKey);

    public abstract void ShowRewardedVideo(string rvLockKey, bool resetItemLocked);

    /// <summary>
    /// A key that was never set reads as false; a null key throws.
    /// </summary>
    public bool IsRewardItemUnlocked(string rvLockKey) => s_rewardItemUnlockedMap.GetValueOrDefault(rvLockKey);

    public void SetRewardItemUnlocked(string rvLockKey, bool value) => s_rewardItemUnlockedMap[rvLockKey] = value;

    public string GetLastRewardedVideoLockKey() => s_lastRewardedVideoKey;

    public void ClearAllRewardItemUnlocked() => s_rewardItemUnlockedMap.Clear();

    public virtual void StartFeedList() => CallAction_Void(_ACTION_VOID_START_FEEDLIST);

    /// <summary>
    /// The four numbers are parted by "|||", unlike the floating advertisement below, which uses a
    /// comma.
    /// </summary>
    public virtual void ShowFeedList(float x, float y, float width, float height) =>
        Send(
            _ACTION_VOID_SHOW_FEEDLIST, "|||", TwoDecimals(x), TwoDecimals(y), TwoDecimals(width), TwoDecimals(height));

    public virtual void HideFeedList() => CallAction_Void(_ACTION_VOID_HIDE_FEEDLIST);

    public virtual void ShowFloatAds(float x, float y) =>
        Send(_ACTION_VOID_SHOW_FLOATER_ADS, ",", TwoDecimals(x), TwoDecimals(y));

    public virtual void HideFloaterAds() => CallAction_Void(_ACTION_VOID_HIDE_FLOATER_ADS);

    public void SetMaxUserID(string userID) => CallAction_Void(_ACTION_VOID_SET_MAX_USERID, userID);

    public string GetNativeAdInfo() => CallAction_Retstr(ACTION_RETSTR_GET_NATIVE_AD_INFO);

    public void TryGetNativeAdInfo() => CallAction_Void(ACTION_VOID_CALLBACK_GET_NATIVE_AD_INFO);

    public void ReportNativeAdClick(string nativeAdId) =>
        CallAction_Void(ACTION_VOID_REPORT_NATIVE_AD_CLICK, nativeAdId);

    public void ReportNativeAdShow(string nativeAdId) => CallAction_Void(ACTION_VOID_REPORT_NATIVE_AD_SHOW, nativeAdId);

    public virtual void SetGDPRAdsConsent(bool consent) { }

    public virtual GDPRConsentStatus GetGDPRAdsConsent() => GDPRConsentStatus.HAS_USER_CONSENT;

    // What follows is shared by the back ends.
    private protected static Vector2 StandardBannerSize(char adSize) => adSize switch
    {
        OVNativeConstants.ADSIZE_BANNER => new(320, 50),
        OVNativeConstants.ADSIZE_IAB_MRECT => new(300, 250),
        OVNativeConstants.ADSIZE_IAB_BANNER => new(468, 60),
        OVNativeConstants.ADSIZE_IAB_LEADERBOARD => new(728, 90),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// Only the exact text "1" means ready, so an empty or unexpected answer is a no.
    /// </summary>
    private protected bool AnswersReady(int action, string param = "") => CallAction_Retstr(action, param) == "1";

    /// <summary>
    /// The order is fixed by position: size, x and y come first and the advertisement id is the
    /// sixth of nine fields, so moving one shifts the rest.
    /// </summary>
    private protected void RequestBanner(string adsId, char adSize, int x, int y) =>
        Send(_ACTION_VOID_SHOW_BANNER, ",", adSize, x, y, 0, 0, adsId, 0, 0);

    private protected void RequestRewardedVideo(string rvLockKey, bool resetItemLocked)
    {
        // The check needs a listener to tell: with no handler set, or on the AUDIT channel, the
        // request goes out whatever the state of network and video.
        if (CachedChannelName != "AUDIT" && OnRewardedVideoNotReady is { } notReady)
        {
            // The network is tested first, so a device that is offline and has no video reports 1,
            // not 2.
            var reason = !IsNetworkAvailable() ? 1 : !IsRewardedVideoReady("") ? 2 : 0;
            if (reason != 0)
            {
                // Leaving here keeps the last key and the unlock state as they were before the
                // call.
                notReady(reason);
                return;
            }
        }

        s_lastRewardedVideoKey = rvLockKey;
        // Clears an earlier reward for this key alone. Without the reset, an item unlocked before
        // still reads as unlocked even if the new video brings no reward.
        if (resetItemLocked)
        {
            SetRewardItemUnlocked(rvLockKey, false);
        }

        CallAction_Void(ACTION_VOID_REWARDEDVIDEO_PLAY, rvLockKey);
    }

    /// <summary>Notes a press of the play button; true once per process, and never for the very first press.</summary>
    private protected bool IsPlayButtonInterstitialDue()
    {
        // A missing entry reads as 1, the very first press. On a new install the presses give
        // false, true, false; after a restart the first press gives true and later ones false.
        if (Preferences.ReadInt(FirstPlayKey, 1) == 1)
        {
            // Saved at once, so that the next run no longer takes its first press for the very
            // first. The flag below stays untouched, which leaves the second press due.
            Preferences.WriteInt(FirstPlayKey, 0);
            Preferences.Save();
            return false;
        }

        var due = !mIsShowChartboostOnPlayButtonPlayed;
        mIsShowChartboostOnPlayButtonPlayed = true;
        return due;
    }
}
