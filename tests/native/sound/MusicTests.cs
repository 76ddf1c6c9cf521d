/*
 * Checks the background music of KXSound2D: replacing, pausing, fading, dimming and muffling a
 * piece, and starting one from a routine. Each test drives the static calls and then measures
 * three tones in the recorded mix. Recording is what moves time on, so a fade is checked by
 * recording up to its middle and then past its end.
 */
using Brambleway.Engine.Audio;
using static Brambleway.Native.Sound.KXSound2D;
using static Brambleway.Native.Tests.Sound.SoundStage;

namespace Brambleway.Native.Tests.Sound;

public sealed class MusicTests
{
    [Fact]
    public void OnlyAnotherPieceThatExistsReplacesTheMusic() => Run(stage =>
    {
        PlayBackground(Loop("low"));
        PlayBackground(Loop("none"));
        stage.Hears(low: 1, after: 1);

        PauseBackgroundMusic();
        // Asking for the piece that is already set does not wake it from its pause; the one-shot
        // is heard regardless.
        PlayBackground(Loop("low"));
        PlayEffectOneShot("high", Loop("high", 0.5f));
        stage.Hears(high: 0.5f);

        PlayBackground(Loop("middle", 0.7f));
        stage.Hears(middle: 0.7f, after: 0.3);
    });

    [Fact]
    public void AFadedPauseAndResumeComeBackToTheSameVolume() => Run(stage =>
    {
        PlayBackground(Loop("middle", 0.8f, fade: 2));
        stage.Device.Record(2.1);

        // A time of 0 falls back on the request's own 2 s fade-out, so 1 s later the level is half
        // of 0.8.
        FadePauseBackgroundMusic(0);
        stage.Hears(middle: 0.4f, after: 0.95);
        stage.Hears(after: 1.1);

        FadeResumeBackgroundMusic(1);
        stage.Hears(middle: 0.4f, after: 0.45);
        stage.Hears(middle: 0.8f, after: 0.6);

        StopBackgroundMusic();
        stage.Hears(after: 2);
        PlayBackground(Loop("middle"));
        stage.Hears(middle: 1);
    });

    [Fact]
    public void AFadeUnderWayNeverSilencesMusicAskedForAfterIt() => Run(stage =>
    {
        Action fadedPause = () => FadePauseBackgroundMusic(1);
        (Action Fade, Action Restart)[] cases =
        [
            (StopBackgroundMusic, () => PlayBackground(Loop("low", 0.8f))),
            (StopBackgroundMusic, PlayBackgroundMusic),
            (fadedPause, () => PlayBackgroundMusic(LoadAudioClip("low")!, Loop("low", 0.8f))),
            (fadedPause, ResumeBackgroundMusic),
            (fadedPause, () => FadeResumeBackgroundMusic(0.1f)),
        ];
        foreach (var (fade, restart) in cases)
        {
            // Another piece has to come between the rounds, or the request for low would be
            // ignored as the one already set.
            PlayBackground(Loop("high"));
            PlayBackground(Loop("low", 0.8f, fade: 1));
            stage.Device.Record(1.1);
            fade();
            stage.Device.Record(0.5);

            restart();

            stage.Hears(low: 0.8f, after: 0.2);
            // The restart came 0.5 s into a 1 s fade. This check lies well past the moment that
            // fade would have ended, when a leftover one would have silenced or paused the music.
            stage.Hears(low: 0.8f, after: 1);
        }
    });

    [Fact]
    public void UndimmingRestoresTheVolumeFromBeforeTheFirstDimmingOnce() => Run(stage =>
    {
        PlayBackground(Loop("low", 0.9f));
        SetBackgroundFade(isUseVolume: true, 0.5f);
        SetBackgroundFade(isUseVolume: true, 0.2f);
        stage.Hears(low: 0.2f);
        RemoveBackgroundFade();
        stage.Hears(low: 0.9f);

        SetBackgroundMusicVolume(0.6f);
        // The first removal used up the remembered 0.9, so a second one must leave the newly set
        // 0.6 alone.
        RemoveBackgroundFade();
        stage.Hears(low: 0.6f);
    });

    [Fact]
    public void MufflingCutsTheMusicsHighNotesAndLeavesEffectsAlone() => Run(stage =>
    {
        PlayBackground(Loop("high"));
        PlayEffect("middle", Loop("middle"));
        SetBackgroundFade(isUseVolume: false, 0);
        // Muffling sets in gradually, so the high tone is still at full level right after the
        // call.
        stage.Hears(middle: 1, high: 1);

        stage.Device.Record(0.4);
        PlayEffectOneShot("low", null);
        stage.Hears(low: 1, middle: 1, high: 0.05f);

        RemoveBackgroundFade();
        stage.Hears(middle: 1, high: 1, after: 0.3);
    });

    [Fact]
    public void TheRoutineFormStartsLongMusicOnceItIsRendered() => Run(stage =>
    {
        stage.AddResource("Audio/long.sound", $"layers: [{{ notes: {Middle}, step: 20 }}]");
        var source = stage.Player.Owner.Require<SoundSource>();

        stage.Player.StartRoutine(PlayBackgroundAsync(Loop("long")));
        // The start depends on rendering, so the test waits for the source itself. A clip not yet
        // loaded by then would mean the routine had played it too early.
        stage.Await(() => source.IsPlaying);

        Assert.Equal(ClipState.Loaded, source.Clip!.State);
        stage.Hears(middle: 1);
    });
}
