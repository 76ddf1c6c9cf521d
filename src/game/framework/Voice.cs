using Brambleway.Native.Sound;
using ORVIA;

namespace Brambleway.Game.Framework;

/// <summary>The player's sound and vibration switches, and the state of the background music.</summary>
public static class Voice
{
    private const string voice = "GameSetting_voice";
    private const string music = "GameSetting_music";
    private const string vibrator = "GameSetting_vibrator";
    private const string touchFeedback = "GameSetting_touchFeedback";

    public const string UsualMusic = "Common:bg";

    public static string BgMusicName { get; private set; } = UsualMusic;

    /// <summary>The music has been started in this run, though it may be paused now.</summary>
    public static bool IsPlayingBackMusic { get; private set; }

    public static bool IsPauseBackMusic { get; private set; }

    public static bool GetVoice() => IsOn(voice);

    public static bool GetMusic() => IsOn(music);

    public static bool GetVibrator() => IsOn(vibrator);

    public static bool GetTouchFeedback() => IsOn(touchFeedback);

    public static void SetVoice(bool able) => Store(voice, able);

    public static void SetMusic(bool able, bool DoMusic = true)
    {
        Store(music, able);
        if (!DoMusic)
        {
            return;
        }

        if (able)
        {
            PlayBgMusic();
        }
        else
        {
            PauseBackMusic();
        }
    }

    public static void SetVibrator(bool able)
    {
        Store(vibrator, able);
        if (able)
        {
            OVNative.Instance.CallAction_Void(OVNativeAction.ACTION_VOID_VIBRATE);
        }
    }

    public static void SetTouchFeedback(bool able)
    {
        Store(touchFeedback, able);
        if (able)
        {
            OVNative.Instance.PlayUIImpactFeedback(1);
        }
    }

    /// <summary>Starts the music, or lets it go on from where it was paused.</summary>
    public static void PlayBgMusic()
    {
        if (!IsPlayingBackMusic)
        {
            PlayNewBgMusic(BgMusicName);
        }
        else if (IsPauseBackMusic && GetMusic())
        {
            KXSound2D.ResumeBackgroundMusic();
            IsPauseBackMusic = false;
        }
    }

    /// <summary>Makes that the music of the place, to play now or whenever the player switches music back on.</summary>
    public static void ChooseMusic(string musicName)
    {
        if (musicName == BgMusicName)
        {
            return;
        }

        BgMusicName = musicName;
        if (GetMusic())
        {
            PlayNewBgMusic(musicName);
        }
        else
        {
            // What was paused is not this place's music, so switching music on must start this afresh.
            IsPlayingBackMusic = false;
        }
    }

    public static void PlayNewBgMusic(string musicName)
    {
        if (!GetMusic())
        {
            return;
        }

        (BgMusicName, IsPlayingBackMusic, IsPauseBackMusic) = (musicName, true, false);
        Common.PlayBackground(musicName);
    }

    public static void PauseBackMusic()
    {
        IsPauseBackMusic = true;
        KXSound2D.PauseBackgroundMusic();
    }

    private static bool IsOn(string key) => GameSetting.GetConfig(key, "1") == "1";

    private static void Store(string key, bool able) => GameSetting.SetConfig(key, able ? "1" : "0");
}
