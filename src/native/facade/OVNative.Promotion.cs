/*
 * Covers the promotion of other games, store ratings, sign-in and the game centre, almost wholly
 * by sending an action with its fields joined by commas. The fields are known by position, so a
 * skipped one still needs its comma. Whether promotion is on can be asked in two ways: through
 * static delegates that the game sets, or through the native layer.
 */
using static ORVIA.OVNativeAction;

namespace ORVIA;

// Our other games, store ratings and the platform's game centre.
public abstract partial class OVNative
{
    /// <summary>
    /// Static, so one delegate serves all instances; while it is null the matching property answers
    /// false.
    /// </summary>
    public static Func<bool>? IsMoreGameEnabledDelegate;
    public static Func<bool>? IsPromoteInterstitialReadyDelegate;

    public bool IsMoreGameEnable => IsMoreGameEnabledDelegate?.Invoke() ?? false;

    public bool IsPromoteInterstitialReady => IsPromoteInterstitialReadyDelegate?.Invoke() ?? false;

    /// <summary>
    /// Code outside the class cannot raise these events itself, so it comes through here.
    /// </summary>
    public void InvokeMoreGameEvent(bool isShow) => (isShow ? OnMoreGameShow : OnMoreGameHide)?.Invoke();

    public void ShowMoreGame() { }

    public void HideMoreGame() { }

    public void InitPromote() { }

    public void ShowPromoteInter() { }

    public void NavigateToMiniGame(string packageId) => CallAction_Void(ACTION_VOID_TO_MINIGAME, packageId);

    /// <summary>
    /// The text order differs from the parameters: textColor goes before the app id and the
    /// address.
    /// </summary>
    public void ShowMoreGameButton(
        int x, int y, int w, int h, string thisAppId, string defUrl, char textColor, bool clickCallback) =>
        Send(_ACTION_VOID_MOREGAME_SHOW_BUTTON, ",", x, y, w, h, textColor, thisAppId, defUrl, clickCallback);

    public void HideMoreGameButton() => CallAction_Void(_ACTION_VOID_MOREGAME_HIDE_BUTTON);

    /// <summary>
    /// The first field is left empty and the second is 0, so "app1" is sent as ",0,app1".
    /// </summary>
    public void UpdateMoreGameData(string thisAppId) =>
        CallAction_Void(_ACTION_VOID_MOREGAME_UPDATE, ",0," + thisAppId);

    public void ShowMoreGameDialog(string thisAppId, string defUrl) =>
        Send(_ACTION_VOID_MOREGAME_SHOW_DIALOG, ",", thisAppId, defUrl);

    /// <summary>
    /// Asks the native layer, not the delegate behind IsMoreGameEnable. Only "0" means no, so an
    /// empty answer counts as enabled.
    /// </summary>
    public bool IsMoreGameEnabled() => CallAction_Retstr(_ACTION_RETSTR_GET_MOREGAME_ENABLED) != "0";

    public void RequestMoreGameData() => CallAction_Void(_ACTION_VOID_CALLBACK_MOREGAME_DATA_READY);

    public void ReportMoreGameShow(string param) => CallAction_Void(_ACTION_VOID_MOREGAME_BUTTON_SHOW, param);

    public void ReportMoreGameClick(string param) => CallAction_Void(_ACTION_VOID_MOREGAME_BUTTON_CLICK, param);

    /// <summary>
    /// Differs from PromptForRating only in the flag; both meet in CallRating, so one override
    /// there changes both.
    /// </summary>
    public virtual void CheckRatingOnStartup(string title, string msg, string rateUrl, bool bnewVersionRateAgain) =>
        CallRating(false, title, msg, rateUrl, bnewVersionRateAgain);

    public virtual void PromptForRating(string title, string msg, string rateUrl, bool bnewVersionRateAgain) =>
        CallRating(true, title, msg, rateUrl, bnewVersionRateAgain);

    public abstract void FirstTimeRating(string title, string msg, string rateUrl);

    public virtual void SetRateClickCallbackEnabled(bool enabled) =>
        Send(_ACTION_VOID_RATE_SET_CLICK_CALLBACK, "", enabled);

    /// <summary>
    /// The two commas stand for an empty title and message, which keeps the address third, as in
    /// CallRating.
    /// </summary>
    public virtual void RateDoRating(string rateUrl) => CallAction_Void(_ACTION_VOID_RATE_DO_RATING, ",," + rateUrl);

    public virtual void Login() { }

    public void ShowHuaweiSignInButton() => CallAction_Void(_ACTION_VOID_SHOW_HUAWEI_SIGNIN_BUTTON);

    public void HideHuaweiSignInButton() => CallAction_Void(_ACTION_VOID_HIDE_HUAWEI_SIGNIN_BUTTON);

    public virtual void GameCenterLogin() => CallAction_Void(_ACTION_VOID_GAMECENTER_LOGIN);

    public virtual void GameCenterShowLeaderBoard() => CallAction_Void(_ACTION_VOID_GAMECENTER_SHOW_LEADERBOARD);

    public virtual void GameCenterShowAchievement() => CallAction_Void(_ACTION_VOID_GAMECENTER_SHOW_ACHIEVEMENT);

    public virtual void GameCenterSubmitScore(long score, string category) =>
        Send(_ACTION_VOID_GAMECENTER_SUBMIT_SCORE, ",", score, category);

    /// <summary>
    /// The invariant format keeps a point in the number: 50 gives "50.00,name". A culture with a
    /// decimal comma would write "50,00" and add a field.
    /// </summary>
    public virtual void GameCenterSubmitAchievement(float percent, string achievement) =>
        CallAction_Void(
            _ACTION_VOID_GAMECENTER_SUBMIT_ACHIEVEMENT, FormattableString.Invariant($"{percent:F2},{achievement}"));

    /// <summary>
    /// The id leads and the values follow, so "level" with "3" and "win" gives three fields. An
    /// empty array sends the id alone; null is not accepted.
    /// </summary>
    public virtual void UmengEvent(string eventId, string[] values) =>
        Send(ACTION_VOID_UMENG, ",", [eventId, .. values]);

    protected virtual void CallRating(bool prompt, string title, string msg, string rateUrl, bool bnewVersionRateAgain)
    {
        var action = prompt ? _ACTION_VOID_RATE_PROMPT : _ACTION_VOID_RATE_CHECK_ONSTARTUP;
        Send(action, ",", title, msg, rateUrl, bnewVersionRateAgain);
    }
}
