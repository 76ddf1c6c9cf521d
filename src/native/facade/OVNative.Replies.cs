/*
 * Receives what the native layer sends back and turns it into events, sound changes and messages
 * to scene objects. Native_Callback splits a reply into tag, value and action; a notification goes
 * to Broadcast, and everything else to HandleActionCallback, with the pending callback as the last
 * resort. Rewarded video replies rely on the key stored when the video was requested.
 * Advertisements silence the game as they start and restore the sound as they close or fail.
 */
using System.Globalization;
using Brambleway.Engine.Audio;
using Brambleway.Native.Sound;
using static Brambleway.Native.KXApplication;
using static ORVIA.OVNativeAction;

namespace ORVIA;

public abstract partial class OVNative
{
    /// <summary>
    /// Parts the three fields of a reply, as in "7#$#ok#$#12": tag 7, value "ok", action 12.
    /// </summary>
    protected readonly string[] ACTION_MESSAGE_SEPARATOR = ["#$#"];

    /// <summary>Gets every reply that nothing else consumes, until the next request with a callback.</summary>
    protected Action<int, string>? last_callback_delegate;

    /// <summary>Takes one reply: tag, value and action. A text of any other form is ignored.</summary>
    public virtual void Native_Callback(string param)
    {
        // Exactly three parts are needed, so a value that holds the separator itself makes the
        // reply invalid. Empty parts are kept, which lets "0#$##$#5" through with an empty value.
        if (param.Split(ACTION_MESSAGE_SEPARATOR, StringSplitOptions.None) is not [var first, var value, var last]
            || !TryRead(first, out var tag)
            || !TryRead(last, out var action))
        {
            return;
        }

        if (action == _ACTION_BACK_WITH_NOTIFICATION)
        {
            // Splits at the first comma only: "OnPay,1,ok" calls OnPay with "1,ok". Without a
            // comma nothing is sent, and the pending callback is not tried either.
            if (value.Split(',', 2) is [var funcName, var argument])
            {
                Broadcast(funcName, argument);
            }
        }
        else if (!HandleActionCallback(tag, value, action))
        {
            // The delegate is not cleared here, so it can get several replies in turn.
            last_callback_delegate?.Invoke(tag, value);
        }
    }

    /// <summary>Dispatches one reply; false when it is left for the pending callback.</summary>
    public virtual bool HandleActionCallback(int tag, string value, int action)
    {
        switch (action)
        {
            case ACTION_VOID_CONFIRM_QUIT:
                // Handlers must run before the quit is asked for.
                OnUserConfirmQuit?.Invoke();
                App.Quit();
                break;
            case _ACTION_VOID_CALLBACK_REWARDEDVIDEO_REWARD:
                // Unlocks before raising the event, so that handlers asking IsRewardItemUnlocked
                // get true.
                SetRewardItemUnlocked(s_lastRewardedVideoKey, true);
                OnRewardedVideoReward?.Invoke(s_lastRewardedVideoKey, tag, value);
                break;
            case _ACTION_VOID_CALLBACK_REWARDEDVIDEO_START:
                Silence();
                OnRewardedVideoStart?.Invoke(s_lastRewardedVideoKey, tag, value);
                break;
            case _ACTION_VOID_CALLBACK_REWARDEDVIDEO_STOP:
                RestoreSound();
                OnRewardedVideoClose?.Invoke(s_lastRewardedVideoKey, tag, value);
                break;
            case _ACTION_VOID_CALLBACK_INTERSTITIAL_START:
                Silence();
                OnInterstitialStart?.Invoke(value);
                break;
            case _ACTION_VOID_CALLBACK_INTERSTITIAL_STOP:
                RestoreSound();
                OnInterstitialClose?.Invoke(value);
                break;
            case _ACTION_VOID_CALLBACK_INTERSTITIAL_FAIL:
                // Sound is restored here as well, since a failed interstitial may bring no stop
                // reply.
                RestoreSound();
                OnInterstitialFail?.Invoke();
                break;
            case _ACTION_VOID_CALLBACK_PAUSE_SOUND: Silence(); break;
            case _ACTION_VOID_CALLBACK_RESUME_SOUND: RestoreSound(); break;
            case _ACTION_VOID_CALLBACK_ADS_CLICK: RaiseAdsClick(value); break;
            case _ACTION_VOID_CALLBACK_MOREGAME_SHOW: TellApplication(MoreGameEvent.Show); break;
            case _ACTION_VOID_CALLBACK_MOREGAME_CLOSE: TellApplication(MoreGameEvent.Close); break;
            case _ACTION_VOID_CALLBACK_MOREGAME_SELECTED: TellApplication(MoreGameEvent.Selected); break;
            // Taken without any effect, which keeps it from reaching the pending callback.
            case _ACTION_VOID_CALLBACK_MOREGAME_BUTTON_CLICKED: break;
            case _ACTION_VOID_CALLBACK_SHOW_GDPR_DIALOG: OnShowGDPRDialog?.Invoke(); break;
            case _ACTION_VOID_CALLBACK_FEEDLIST_SHOW: OnFeedListShow?.Invoke(); break;
            case _ACTION_VOID_CALLBACK_FEEDLIST_HIDE: OnFeedListHide?.Invoke(); break;
            case _ACTION_VOID_CALLBACK_BANNER_START: OnBannerShow?.Invoke(value); break;
            case _ACTION_VOID_CALLBACK_BANNER_STOP: OnBannerHide?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_BANNER_LOADED: OnBannerLoaded?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_BANNER_LOAD_FAIL: OnBannerLoadFail?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_INTERSTITIAL_LOADED: OnInterstitialLoaded?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_INTERSTITIAL_LOAD_FAIL: OnInterstitialLoadFail?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_REWARDED_VIDEO_LOADED: OnRewardedVideoLoaded?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_REWARDED_VIDEO_LOAD_FAIL: OnRewardedVideoLoadFail?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_FEEDLIST_LOADED: OnFeedListLoaded?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_FEEDLIST_LOAD_FAIL: OnFeedListLoadFail?.Invoke(value); break;
            case _ACTION_VOID_VERIFIED_REWARD: OnRealNameAuthenticationSuceess?.Invoke(); break;
            case _ACTION_VOID_VERIFIED_DIALOG_CLOSE: OnRealNameAuthenticationUIClose?.Invoke(); break;
            // An unknown action is the one case left to the pending callback; a known one counts
            // as handled even when nobody listens.
            default: return false;
        }

        return true;
    }

    public void Broadcast(string funcName) => Broadcast(funcName, null);

    /// <summary>Sends the message to every active scene object.</summary>
    public void Broadcast(string funcName, object? param)
    {
        // Listed first, as a receiver may make or destroy objects.
        var receivers = Scenes.Roots.Where(root => root.Active).SelectMany(root => root.Walk()).ToList();
        // The test runs as each receiver's turn comes, so an object destroyed by an earlier
        // receiver is skipped, and one made meanwhile is not reached.
        foreach (var receiver in receivers.Where(receiver => receiver.IsAlive()))
        {
            receiver.Send(funcName, param);
        }
    }

    /// <summary>
    /// Empty, non-numeric or overflowing text gives false instead of an exception, and the
    /// invariant culture keeps the device's language out of it.
    /// </summary>
    private static bool TryRead(ReadOnlySpan<char> text, out int number) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out number);

    private static void Silence() => SoundListener.Volume = 0;

    private static void RestoreSound()
    {
        // A player's mute outlasts the advertisement: the volume stays at 0 while it is set, and
        // otherwise goes to full.
        if (!KXSound2D.Mute)
        {
            SoundListener.Volume = 1;
        }
    }

    private static void TellApplication(MoreGameEvent e)
    {
        // Without a living application object the event is dropped, yet the reply still counts as
        // handled.
        if (AppInstance.IsAlive())
        {
            AppInstance.OnMoreGameEvent(e);
        }
    }

    // The value is one digit for the kind, then optionally a separator and a text.
    private void RaiseAdsClick(string value)
    {
        // "2,abc" gives kind 2 and text "abc". An empty value or one that does not start with a
        // digit raises nothing.
        if (value.Length > 0 && TryRead(value.AsSpan(0, 1), out var kind))
        {
            // The length test protects the slice: "2" alone has no position 2 to cut from and
            // gives an empty text.
            OnAdsClick?.Invoke(kind, value.Length > 2 ? value[2..] : "");
        }
    }
}
