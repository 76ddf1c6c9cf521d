/*
 * Lets the game ask the platform for advertisements, dialogs, sharing, ratings and device facts
 * without knowing which back end answers. The CallAction methods carry an action number and one
 * text, and OVNative builds many of the named operations by packing their arguments into that
 * text. A result comes back at once as a string, or later as a reply text that enters through
 * Native_Callback, which passes its parts to HandleActionCallback.
 */
using Brambleway.Engine.Drawing;

namespace ORVIA;

/// <summary>What every back end of the native facade offers.</summary>
public interface INative
{
    /// <summary>
    /// Several arguments share the one text, joined by a separator that depends on the action:
    /// OVNative uses a bar for mail and a comma for scores, so both ends must agree on it for each
    /// action.
    /// </summary>
    void CallAction_Void(int actiontype, string param = "");
    /// <summary>
    /// Even a yes or no comes back as text; OVNative compares it with ACTION_RESULT_YES, "1" or
    /// "0", depending on the query.
    /// </summary>
    string CallAction_Retstr(int actiontype, string param = "");
    /// <summary>
    /// The delegate gets the tag and the value read from a reply, and may be null when no answer is
    /// wanted.
    /// </summary>
    void CallAction_Void_Callback(int actiontype, int callbackTag, string param, Action<int, string>? callbackDelegate);
    void Native_Callback(string param);
    /// <summary>
    /// False leaves the reply to the pending callback, so return true only for an action that has
    /// been dealt with.
    /// </summary>
    bool HandleActionCallback(int tag, string value, int action);

    void Start();
    void SetOrviaNativeAndroidVersion(int version);
    bool IsUseNewAndroidAdRule();
    bool IsFirstRunAfterInstall();

    void OpenURL(string url, bool openInApp = false);
    void SendEMail(string toAddress, string subject, string content, string attachment);
    /// <summary>
    /// Takes the mail fields already joined with bars, in the order of the other overload: address,
    /// subject, content, attachment.
    /// </summary>
    void SendEMail(string allInOne);
    void FacebookUploadPhoto(string photoFileName, string description, string facebookId);
    void SharePhoto(string photoFileName, string description, string facebookId);
    void RichSharePhoto(string photoFileName, string description, string URL, string hashTag);
    void Broadcast(string funcName);
    void Broadcast(string funcName, object? param);
    void ShowMessageBox(string titleAndMessage);
    void ShowMessageBox(string title, string message);
    void ShowMessageBoxYesNo(string titleAndMessage, int callbackTag, Action<int, string>? callback);
    void ShowMessageBoxYesNo(string title, string message, int callbackTag, Action<int, string>? callback);
    void SaveTextureToSystemAlbum(Texture texture, string folderName);
    void SaveLastScreenshotToSystemAlbum(string folderName);

    void StartBanner();
    void ShowBanner(string adsId, char adSize, int x, int y);
    void HideBanner();
    void RemoveBanner();
    bool IsBannerVisible();
    bool IsBannerReallyVisible();
    Vector2 GetBannerRealSize(char adSize);
    bool IsInterstitialReady();
    void ShowInterstitial(InterstitialLocation location);
    void ShowInterstitialOnPlayButton();
    /// <summary>
    /// OVNative asks with an empty key before it requests a video, so an implementation must accept
    /// one.
    /// </summary>
    bool IsRewardedVideoReady(string rvLockKey);
    void ShowRewardedVideo(string rvLockKey, bool resetItemLocked);
    /// <summary>
    /// The unlock state is kept by key on the game's side and is separate from whether a video is
    /// ready.
    /// </summary>
    bool IsRewardItemUnlocked(string rvLockKey);
    void SetRewardItemUnlocked(string rvLockKey, bool value);
    string GetLastRewardedVideoLockKey();
    void ClearAllRewardItemUnlocked();
    void StartFeedList();
    void ShowFeedList(float x, float y, float width, float height);
    void HideFeedList();
    void ShowFloatAds(float x, float y);
    void HideFloaterAds();

    void CheckRatingOnStartup(string title, string msg, string rateUrl, bool bnewVersionRateAgain);
    void PromptForRating(string title, string msg, string rateUrl, bool bnewVersionRateAgain);
    void FirstTimeRating(string title, string msg, string rateUrl);
    void SetRateClickCallbackEnabled(bool enabled);
    void RateDoRating(string rateUrl);
    void ShowARCamera(
        int callbackTag, string topFileName, bool topTouchAble, bool topFullscreen, bool bgTouchAble,
        bool bgFullscreen, Action<int, string>? callback, bool cameraFrame, string otherParams);

    string GetPlatformStoreName();
    string GetChannelName();
    string GetThisAppVerName();
    string GetPackageName();
    string GetDeviceType();
    bool IsIPhone();
    bool IsIPad();
    bool IsAndroidNotchSupport();
    bool IsIphoneXSeries();
    float getIOSDisplayScaleTimes();
    bool IsIosRetina();
    float GetDeviceOSVersion();
    string GetLodestarBIStyleDeviceType();
    string GetDeviceOSFullname();
    string GetDeviceUID();
    bool HasIDFA();
    string GetLocaleCountryCode();

    void RegisterNotification();
    void ClearAllLocalNotifications();
    void AddCommonLocalNotifications(string morrowMsg, string day357Msg, string day468Msg);
    void GameCenterLogin();
    void GameCenterShowLeaderBoard();
    void GameCenterShowAchievement();
    void GameCenterSubmitScore(long score, string category);
    void GameCenterSubmitAchievement(float percent, string achievement);
    void ShowAwardDialog(string thisAppId, string url);
    void ShowForParentDialog(string thisAppId, string url);
    void PlayUIImpactFeedback(int type);
    bool IsNetworkAvailable();
    bool IsWifiNetworkAvailable();
    void UmengEvent(string eventId, string[] values);
    void SetGDPRAdsConsent(bool consent);
    GDPRConsentStatus GetGDPRAdsConsent();
    void SetMaxUserID(string userID);
    void ShowHuaweiSignInButton();
    void HideHuaweiSignInButton();
}
