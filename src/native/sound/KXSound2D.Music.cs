using System.Collections;
using Brambleway.Engine.Audio;
using Brambleway.Engine.Tweens;
using Brambleway.Foundation.Sound;

namespace Brambleway.Native.Sound;

// The background music: starting, stopping and pausing it.
public sealed partial class KXSound2D
{
    private static string s_lastPlayingBgMusicName = "";
    private static SoundBaseInfo? s_lastPlayingBgInfo;

    private SoundSource m_bgAudioSource = null!;
    private Fader _music = null!;
    private readonly List<FadeOut> _fadeOuts = [];

    private static SoundBaseInfo CurrentMusic => CheckOrSetDefault(s_lastPlayingBgInfo);

    public static void PlayBackground(SoundBaseInfo? st) =>
        PlayBackgroundMusic(AnyName(CheckOrSetDefault(st).Name), st);

    /// <summary>Switches to the named music, unless that is the current one already.</summary>
    public static void PlayBackgroundMusic(string audioClip, SoundBaseInfo? st)
    {
        if (audioClip != s_lastPlayingBgMusicName)
        {
            SwitchMusic(audioClip, LoadAudioClip(audioClip), st);
        }
    }

    public static IEnumerator PlayBackgroundAsync(SoundBaseInfo? st)
    {
        string name = AnyName(CheckOrSetDefault(st).Name);
        if (name != s_lastPlayingBgMusicName)
        {
            yield return LoadAudioClip(name, clip => SwitchMusic(name, clip, st));
        }
    }

    public static void PlayBackgroundMusic(SoundClip clip, SoundBaseInfo? st)
    {
        if (Player is not { } player)
        {
            return;
        }

        player._music.Start(clip, CheckOrSetDefault(st));
        player.m_bgAudioSource.IsMuted |= MuteBackground;
    }

    /// <summary>Plays whatever the music source holds, with no fade.</summary>
    public static void PlayBackgroundMusic()
    {
        Player?.CallOffFadeOuts(stopsToo: true);
        Player?.m_bgAudioSource.Play();
    }

    public static void SetBackgroundMusicVolume(float volume) => Player?.m_bgAudioSource.Volume = volume;

    public static void StopBackgroundMusic()
    {
        if (Player is not { } player || s_lastPlayingBgInfo is null)
        {
            return;
        }

        player.FadeMusicOut(CurrentMusic.FadeOutTime, isStop: true).WhenDone(player.m_bgAudioSource.Stop);
        (s_lastPlayingBgMusicName, s_lastPlayingBgInfo) = ("", null);
    }

    public static void PauseBackgroundMusic() => Player?.m_bgAudioSource.Pause();

    public static void ResumeBackgroundMusic()
    {
        Player?.CallOffFadeOuts(stopsToo: false);
        Player?.m_bgAudioSource.Resume();
    }

    /// <summary>Pauses after a fade; a time of 0 takes the current music's own fade-out time.</summary>
    public static void FadePauseBackgroundMusic(float fadeTime)
    {
        if (Player is not { m_bgAudioSource: var source } player)
        {
            return;
        }

        float volume = source.Volume;
        player.FadeMusicOut(fadeTime == 0 ? CurrentMusic.FadeOutTime : fadeTime, isStop: false).WhenDone(() =>
        {
            source.Pause();
            source.Volume = volume;
        });
    }

    /// <summary>Resumes with a fade; a time of 0 takes the current music's own fade-in time.</summary>
    public static void FadeResumeBackgroundMusic(float fadeTime)
    {
        if (Player is not { m_bgAudioSource: var source } player)
        {
            return;
        }

        player.CallOffFadeOuts(stopsToo: false);
        float volume = source.Volume;
        source.Volume = 0;
        source.Resume();
        player._music.To(volume, fadeTime == 0 ? CurrentMusic.FadeInTime : fadeTime, GetFadeInEaseCurve(CurrentMusic))
            .WhenDone(source.Resume);
    }

    private static void SwitchMusic(string name, SoundClip? clip, SoundBaseInfo? st)
    {
        Log.Info("PlayBackgroundMusic " + audioClipPathPrefix + name);
        if (clip is null)
        {
            Log.Info(NotFound(name));
            return;
        }

        (s_lastPlayingBgMusicName, s_lastPlayingBgInfo) = (name, CheckOrSetDefault(st));
        PlayBackgroundMusic(clip, st);
    }

    private Tween FadeMusicOut(float seconds, bool isStop)
    {
        var fade = _music.To(0, seconds, GetFadeOutEaseCurve(CurrentMusic));
        _fadeOuts.RemoveAll(static each => !each.Fade.IsRunning);
        // Newest first, so that calling them all off ends on the volume from before the oldest.
        _fadeOuts.Insert(0, new FadeOut(fade, m_bgAudioSource.Volume, isStop));
        return fade;
    }

    /// <summary>Keeps a fade that is still under way from silencing music that has been asked for since.</summary>
    private void CallOffFadeOuts(bool stopsToo)
    {
        foreach (var (fade, volumeBefore, isStop) in _fadeOuts)
        {
            if (fade.IsRunning && (stopsToo || !isStop))
            {
                fade.Kill();
                m_bgAudioSource.Volume = volumeBefore;
            }
        }
    }

    private readonly record struct FadeOut(Tween Fade, float VolumeBefore, bool IsStop);
}
