using static ORVIA.OVNativeAction;

namespace ORVIA;

/// <summary>The requests that the Android and iOS layers take in the same words.</summary>
public abstract class PhoneBackEnd : OVNative
{
    public override void OpenURL(string url, bool openInApp = false) =>
        CallAction_Void(ACTION_VOID_OPENURL, openInApp ? url + "|||1" : url);

    public override void ShowMessageBox(string titleAndMessage) =>
        CallAction_Void_Callback(ACTION_VOID_CALLBACK_DIALOG_OK, -1, titleAndMessage, null);

    public override void ShowMessageBoxYesNo(string titleAndMessage, int callbackTag, Action<int, string>? callback) =>
        CallAction_Void_Callback(ACTION_VOID_CALLBACK_DIALOG_YESNO, callbackTag, titleAndMessage, callback);

    public override void StartBanner() => CallAction_Void(_ACTION_VOID_START_BANNER);

    public override void ShowBanner(string adsId, char adSize, int x, int y)
    {
        onCallShowBanner?.Invoke();
        RequestBanner(adsId, adSize, x, y);
    }

    public override bool IsInterstitialReady() => AnswersReady(ACTION_RETSTR_INTERSTITIAL_READY);

    public override void ShowInterstitialOnPlayButton()
    {
        if (CanClick("playClick", 3) && IsPlayButtonInterstitialDue())
        {
            ShowInterstitial(InterstitialLocation.Startup);
        }
    }

    public override bool IsRewardedVideoReady(string rvLockKey) =>
        AnswersReady(ACTION_RETSTR_REWARDEDVIDEO_IS_READY, rvLockKey);

    public override void ShowRewardedVideo(string rvLockKey, bool resetItemLocked)
    {
        onCallShowRewardedVideo?.Invoke();
        RequestRewardedVideo(rvLockKey, resetItemLocked);
    }

    public override void FirstTimeRating(string title, string msg, string rateUrl) =>
        Send(_ACTION_VOID_FIRST_TIME_RATE, ",", title, msg, rateUrl);

    public override string GetDeviceType() => CallAction_Retstr(ACTION_RETSTR_GET_DEVICE_TYPE);

    public override string GetLodestarBIStyleDeviceType() =>
        CallAction_Retstr(_ACTION_RETSTR_GET_LODESTARBI_STYLE_DEVICE);

    public override string GetDeviceOSFullname() => CallAction_Retstr(_ACTION_RETSTR_GET_DEVICE_OS_FULLNAME);

    public override string GetDeviceUID() =>
        CallAction_Retstr(ACTION_RETSTR_GET_IDFA_ORIGINAL) is { Length: > 0 } id
            ? id
            : CallAction_Retstr(ACTION_RETSTR_GET_IDFV_ORIGINAL);

    public override void SetGDPRAdsConsent(bool consent) => Send(_ACTION_VOID_SET_GDPR_CONSENT, "", consent);

    // The first digit says whether the advertisement layer has started, the second whether the player agreed.
    public override GDPRConsentStatus GetGDPRAdsConsent() => CallAction_Retstr(_ACTION_RETSTR_GDPR_CONSENT) switch
    {
        "00" or "01" => GDPRConsentStatus.SDK_NOT_INITIALIZED,
        "10" => GDPRConsentStatus.NO_USER_CONSENT,
        _ => GDPRConsentStatus.HAS_USER_CONSENT,
    };

    public override void PlayUIImpactFeedback(int type) => Send(_ACTION_VOID_UI_IMPACT_FEEDBACK, "", type);

    protected override void AddLocalNotification(
        string notifiText, float waitSecond, bool clearAllNotifi, string soundFileName) =>
        Send(_ACTION_VOID_LOCAL_NOTIFI_ADD, "|", notifiText, waitSecond, clearAllNotifi, soundFileName);
}
