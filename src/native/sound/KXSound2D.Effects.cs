using Brambleway.Engine.Audio;
using Brambleway.Engine.Tweens;
using Brambleway.Foundation.Sound;

namespace Brambleway.Native.Sound;

// Effects by id, and the sources that play them.
public sealed partial class KXSound2D
{
    public const int EFFECT_SOURCE_POOL_SIZE = 2;

    /// <summary>Seconds from its start before a source may be reused or destroyed.</summary>
    public const float EFFECT_MIN_PLAY_TIME = 0.1f;

    private const int NoEffect = -1;

    private readonly Dictionary<int, PlayingEffectInfo> m_allEffectDict = [];
    private int m_lastEffectId = 1024;

    private static KXSound2D? EffectPlayer => Player is { } player && !MuteSoundEffect ? player : null;

    /// <summary>Starts an effect and answers its id, or -1 when nothing plays.</summary>
    public static int PlayEffect(SoundClip clip, SoundBaseInfo? st) =>
        EffectPlayer?.PlayNewEffect(clip, st) ?? NoEffect;

    public static int PlayEffect(string audioClip, SoundBaseInfo? st) =>
        LoadOrWarn(audioClip) is { } clip ? PlayEffect(clip, st) : NoEffect;

    /// <summary>Plays a clip once on the music source, with no id, delay, loop or fade.</summary>
    public static void PlayEffectOneShot(SoundClip clip, SoundBaseInfo? st) =>
        EffectPlayer?.m_bgAudioSource.PlayOnce(clip, CheckOrSetDefault(st).Volume);

    public static void PlayEffectOneShot(string audioClip, SoundBaseInfo? st)
    {
        if (EffectPlayer is not null && LoadOrWarn(audioClip) is { } clip)
        {
            PlayEffectOneShot(clip, st);
        }
    }

    public static void StopEffect(int effectId, bool IsImmediate) => Player?.DoStopEffect(effectId, IsImmediate);

    public static void StopAllEffect(bool isImmediate) => Player?.DoStopAllEffect(isImmediate);

    public static bool IsPlaying(int effectId) => FindEffect(effectId) is { Source.IsPlaying: true };

    public static PlayingEffectInfo? FindEffect(int effectId) => Player?.QueryEffect(effectId);

    public static void PauseEffect(int effectId)
    {
        if (FindEffect(effectId) is { } effect)
        {
            effect.Source.Pause();
            effect.IsPause = true;
        }
    }

    public static void ResumeEffect(int effectId)
    {
        if (FindEffect(effectId) is { } effect)
        {
            effect.Source.Play();
            effect.IsPause = false;
        }
    }

    private static SoundClip? LoadOrWarn(string name)
    {
        var clip = LoadAudioClip(name);
        if (clip is null)
        {
            Log.Warning(NotFound(name));
        }

        return clip;
    }

    private PlayingEffectInfo? QueryEffect(int effectId) => m_allEffectDict.GetValueOrDefault(effectId);

    private int PlayNewEffect(SoundClip clip, SoundBaseInfo? st)
    {
        var effect = m_allEffectDict.Values.FirstOrDefault(each => each.IsIdle) ?? new PlayingEffectInfo
        {
            Source = Owner.Add<SoundSource>(),
            IsInPool = m_allEffectDict.Count < EFFECT_SOURCE_POOL_SIZE,
        };
        m_allEffectDict.Remove(effect.KeyEffectId);

        effect.SoundInfo = CheckOrSetDefault(st);
        effect.StartTime = (float)GameTime.Real;
        effect.KeyEffectId = ++m_lastEffectId;
        effect.Source.Loops = effect.SoundInfo.IsLoop;
        effect.Fader.Start(clip, effect.SoundInfo);
        m_allEffectDict.Add(effect.KeyEffectId, effect);
        return effect.KeyEffectId;
    }

    private void DoStopEffect(int effectId, bool isImmediate)
    {
        if (QueryEffect(effectId) is not { } effect)
        {
            return;
        }

        effect.IsPause = false;
        if (isImmediate)
        {
            End(effect);
        }
        else
        {
            effect.Fader.To(0, effect.SoundInfo.FadeOutTime, GetFadeOutEaseCurve(effect.SoundInfo))
                .WhenDone(() => End(effect));
        }
    }

    private void DoStopAllEffect(bool isImmediate)
    {
        foreach (int effectId in m_allEffectDict.Keys.ToArray())
        {
            DoStopEffect(effectId, isImmediate);
        }
    }

    private void CheckEffectAudioSource()
    {
        if (m_allEffectDict.Count <= EFFECT_SOURCE_POOL_SIZE)
        {
            return;
        }

        foreach (var effect in m_allEffectDict.Values)
        {
            if (effect is { IsInPool: false, IsIdle: true })
            {
                End(effect);
            }
        }
    }

    private void End(PlayingEffectInfo effect)
    {
        effect.Source.Stop();
        effect.Source.Clip = null;
        if (!effect.IsInPool && m_allEffectDict.Remove(effect.KeyEffectId))
        {
            effect.Source.Destroy();
        }
    }

    /// <summary>An effect source and the effect that it last played.</summary>
    public sealed class PlayingEffectInfo
    {
        public SoundSource Source = null!;

        /// <summary>Real seconds since start-up.</summary>
        public float StartTime;

        /// <summary>A pool member's source is kept for reuse and never destroyed.</summary>
        public bool IsInPool;
        public int KeyEffectId;
        public bool IsPause;
        public SoundBaseInfo SoundInfo = CheckOrSetDefault(null);

        public PlayingEffectInfo()
        {
        }

        public PlayingEffectInfo(SoundSource source, float startTime, bool isInPool, int effectId) =>
            (Source, StartTime, IsInPool, KeyEffectId) = (source, startTime, isInPool, effectId);

        internal Fader Fader => field ??= new Fader(Source);

        internal bool IsIdle => !Source.IsPlaying && !IsPause && GameTime.Real - StartTime > EFFECT_MIN_PLAY_TIME;
    }
}
