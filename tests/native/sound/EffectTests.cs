/*
 * Checks the effect calls of KXSound2D, largely by ear: a test starts sounds, lets recorded time
 * pass and compares the levels of three tones. Each body runs on a fresh copy of the statics, so
 * ids, switches and sources start anew and exact numbers can be asserted. A Hears call moves time
 * on by its after value plus 0.05 s, so the times within a test add up, and a tone it leaves out
 * must be silent.
 */
using Brambleway.Engine.Audio;
using Brambleway.Engine.Storage;
using Brambleway.Foundation.Sound;
using Brambleway.Native.Sound;
using static Brambleway.Native.Sound.KXSound2D;
using static Brambleway.Native.Tests.Sound.SoundStage;

namespace Brambleway.Native.Tests.Sound;

public sealed class EffectTests
{
    [Fact]
    public void AnEffectFadesInAfterItsDelayAndOutAlongItsCurve() => Run(stage =>
    {
        var request = Loop("middle", 0.8f, fade: 2);
        (request.Delay, request.FadeOutCurveId) = (0.5f, 2);
        var id = PlayEffect("middle", request);

        stage.Hears(after: 0.4);
        // This window ends 1.5 s after the start. Less the 0.5 s delay, that is 1 s into a 2 s
        // fade, hence half of 0.8.
        stage.Hears(middle: 0.4f, after: 1);
        stage.Hears(middle: 0.8f, after: 1.1);

        StopEffect(id, IsImmediate: false);
        // Halfway through the fade-out a straight line would give 0.4; curve 2 is already down to
        // an eighth of 0.8.
        stage.Hears(middle: 0.1f, after: 0.95);
        Assert.True(IsPlaying(id));
        stage.Hears(after: 1.1);
        Assert.False(IsPlaying(id));
    });

    [Fact]
    public void IdleSourcesAreReusedUnderNewIdsAndOnlyThePoolOutlivesTheCleanUp() => Run(stage =>
    {
        Assert.Equal(1025, PlayEffect("low", null));
        StopEffect(1025, IsImmediate: true);
        Assert.Equal([1026, 1027, 1028], [PlayEffect("low", null), PlayEffect("low", null), PlayEffect("high", null)]);
        PauseEffect(1028);
        Assert.Equal(4, stage.EffectSources);

        stage.Hears(after: 1.1);
        // A paused effect does not count as idle: 1028 keeps its source beside the two idle ones
        // that are retained. The count reaches 2 once it has been resumed and has ended.
        Assert.Equal(3, stage.EffectSources);
        ResumeEffect(1028);
        stage.Hears(high: 1);
        stage.Hears(after: 1);
        Assert.Equal(2, stage.EffectSources);

        Assert.Equal(1029, PlayEffect("middle", null));
        // 1029 plays on a reused source, so a stale id such as 1025 must not stop whatever sounds
        // there now.
        StopEffect(1025, IsImmediate: true);
        stage.Hears(middle: 1);
        Assert.Equal(2, stage.EffectSources);
    });

    [Fact]
    public void AFadeOutDoesNotReachTheNextEffectOnItsSource() => Run(stage =>
    {
        var first = PlayEffect("low", Loop("low", fade: 1));
        stage.Device.Record(0.2);
        PauseEffect(first);
        StopAllEffect(isImmediate: false);

        PlayEffect("high", Loop("high", 0.5f));

        Assert.Equal(1, stage.EffectSources);
        // The one source still had a 1 s fade-out pending from the low tone. The two checks fall
        // inside that second and after its end, so the old fade may neither lower nor stop the new
        // effect.
        stage.Hears(high: 0.5f, after: 0.4);
        stage.Hears(high: 0.5f, after: 1);
    });

    [Fact]
    public void EachMuteSwitchSilencesItsOwnShareAndIsStored() => Run(stage =>
    {
        var told = new List<bool>();
        OnMuteCallback += told.Add;
        PlayBackground(Loop("low"));
        PlayEffect("middle", Loop("middle"));

        MuteSoundEffect = true;
        Assert.Equal(-1, PlayEffect("high", null));
        PlayEffectOneShot("high", null);
        // Muting effects refuses new ones, while the loop that had already started plays on.
        stage.Hears(low: 1, middle: 1);

        (MuteSoundEffect, MuteBackground) = (false, true);
        // Effects are allowed again, yet this one-shot stays unheard, because muting the
        // background silences one-shots along with the music.
        PlayEffectOneShot("high", null);
        stage.Hears(middle: 1, after: 0.1);

        (MuteBackground, Mute) = (false, true);
        stage.Hears(after: 0.2);
        Assert.Equal(1, Preferences.ReadInt("isSound2DMute"));
        Mute = false;
        stage.Hears(low: 1, middle: 1);
        // The callback reports the overall switch; the two partial switches changed above without
        // raising it.
        Assert.Equal([true, false], told);

        RemoveAudioListener();
        stage.Hears();
        CreateAudioListener();
        stage.Hears(low: 1, middle: 1);
    });

    [Fact]
    public void NothingPlaysWithoutAPlayerAndOneThatWakesObeysTheStoredSwitches() => Isolated.Run(() =>
    {
        using var host = new TestHost();
        var clip = new SoundRecorder(host).AddTone("low", Low);
        Assert.Equal(-1, PlayEffect(clip, null));

        // The switches have to be stored before the players are added, since a player applies them
        // as it wakes.
        Preferences.WriteInt("isSound2DMute", 1);
        Preferences.WriteInt("isSound2DMuteBackground", 1);
        Preferences.WriteInt("isSound2DMuteSoundEffect", 1);
        SceneObject first = new(), second = new();
        first.Add<KXSound2D>();
        second.Add<KXSound2D>();

        Assert.Equal(0, SoundListener.Volume);
        Assert.True(first.Require<SoundSource>().IsMuted);
        Assert.Equal(-1, PlayEffect(clip, null));
        Assert.Null(second.Get<SoundSource>());
    });

    [Fact]
    public void TheLanguageFolderComesFirstAndAMissingClipIsReported() => Run(stage =>
    {
        // The English "low" holds the high tone, so the pitch heard tells which folder the clip
        // came from.
        stage.Device.AddTone("English/low", High);
        PlayEffect("low", null);
        stage.Hears(high: 1);

        Assert.Equal(-1, PlayEffect("none", null));
        Assert.Equal(-1, PlaySoundEffect(Loop("none")));
        Assert.Equal(
            ["KXSound2D: not found audio clip none", "未找到  Audio Clip :Audio/English/none 和 Audio/none"],
            stage.LogLines);
    });

    [Fact]
    public void KeysRefuseStopPauseAndResumeOneAnother() => Run(stage =>
    {
        PlaySoundEffect(Loop("low"));
        var high = Loop("high");
        (high.MutexSoundID, high.MutexAndStopSoundID) = ("other,low", "middle");
        PlaySoundEffect(Loop("middle"));

        // One playing key out of the comma-separated list is enough to refuse. The refusal comes
        // before any stopping, so middle is still heard. Once low is paused it no longer blocks,
        // and high starts and stops middle.
        Assert.Equal(-1, PlaySoundEffect(high));
        stage.Hears(low: 1, middle: 1);

        PauseEffect("low");
        stage.Player.StartRoutine(PlaySoundEffectAsync(high, -1));
        stage.Hears(high: 1, after: 0.05);

        ResumeEffect("low");
        StopSoundEffect("high");
        stage.Hears(low: 1);
    });

    [Theory]
    [InlineData("", "1")]
    [InlineData("NoRepetitionRandom", "12")]
    [InlineData("NormalRandom", "012")]
    public void ThePlayModeDecidesHowFarEachPickLiesFromTheLast(string mode, string distances) => Run(_ =>
    {
        var request = new SoundBaseInfo { Key = "k", Name = "low:middle:high", PlayMode = mode };
        int Pick(int index) =>
            Array.IndexOf(request.Name.Split(':'), FindEffect(PlaySoundEffect(request, index))!.Source.Clip!.Name);

        var picks = Enumerable.Range(3, 40).Select(Pick).ToArray();

        // Distances wrap around the three names: from high (2) to low (0) is (0 - 2 + 3) % 3 = 1,
        // the next in turn. With 40 picks, a random mode is very unlikely to miss a distance it
        // allows.
        Assert.Equal(distances, string.Concat(picks.Zip(picks[1..], (a, b) => (b - a + 3) % 3).Distinct().Order()));
        // An index within the list overrides the mode, even where that repeats a name; the indices
        // from 3 up used above leave the choice to the mode.
        Assert.Equal([2, 2, 0], [Pick(2), Pick(2), Pick(0)]);
    });

    [Fact]
    public void SoundsOnAnObjectFadeWithDistanceAndStopByIndex() => Run(stage =>
    {
        var well = new SceneObject { Position = new Vector3(0, 6, 0) };
        PlaySoundEffect3D(well, Loop("low"), 2, 10, 0);
        PlaySoundEffect3D(well, Loop("middle"), 7, 10, 5);
        PlaySoundEffect3D(well, Loop("high"), 2, 10, 0);
        // At distance 6, a range of 2 to 10 leaves (10 - 6) / (10 - 2) = 0.5, while 7 to 10 is
        // still at full level. The high tone took over index 0 from the low one.
        stage.Hears(middle: 1, high: 0.5f);

        // Middle was started with index 5 but answers to 1: an index past the end takes the next
        // free place.
        StopSoundEffect3D(well, 1);
        stage.Hears(high: 0.5f);
        StopSoundEffect3D(well, -1);
        stage.Hears();
    });
}
