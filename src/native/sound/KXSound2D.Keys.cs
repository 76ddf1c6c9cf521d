/*
 * Plays effects and files the newest effect id under the request's key, which the calls by key
 * then look up. Admit first picks a clip name, refuses the request while a mutex key is playing,
 * and otherwise stops the keys that it displaces. The clip is then loaded, and PlayUnderKey starts
 * it and files its id; one-shots skip that last step. Both dictionaries are static, so all callers
 * share them.
 */
using System.Collections;
using Brambleway.Engine.Audio;
using Brambleway.Foundation.Sound;

namespace Brambleway.Native.Sound;

// Effects by sound key: the request picks one of its clips, and may yield to or stop other keys.
public sealed partial class KXSound2D
{
    private static readonly Dictionary<string, int> s_soundIds = [];
    private static readonly Dictionary<string, int> s_soundOrderIds = [];

    /// <summary>
    /// Plays the name at <paramref name="index"/>; outside the list, the request's play mode picks one.
    /// </summary>
    public static int PlaySoundEffect(SoundBaseInfo? st, int index = -1)
    {
        st = CheckOrSetDefault(st);
        return Admit(st, index) is { } name ? PlayUnderKey(Found(LoadAudioClip(name), name), st) : NoEffect;
    }

    public static void PlaySoundEffectOneShot(SoundBaseInfo? st)
    {
        if (Admit(CheckOrSetDefault(st), -1) is { } name && Found(LoadAudioClip(name), name) is { } clip)
        {
            PlayEffectOneShot(clip, st);
        }
    }

    /// <summary>
    /// An iterator, so nothing happens until it is first advanced. Admit then stops the displaced
    /// keys before the clip has loaded.
    /// </summary>
    public static IEnumerator PlaySoundEffectAsync(SoundBaseInfo? st, int index)
    {
        var request = CheckOrSetDefault(st);
        if (Admit(request, index) is { } name)
        {
            yield return LoadAudioClip(name, clip => PlayUnderKey(Found(clip, name), request));
        }
    }

    public static bool IsPlaySoundEffect(string soundKey) => IsPlaying(IdOf(soundKey));

    public static bool IsPlaySoundEffect(int soundId) => IsPlaying(soundId);

    public static void StopSoundEffect(string soundKey) => StopSoundEffect(IdOf(soundKey));

    public static void StopSoundEffect(int soundId) => StopEffect(soundId, IsImmediate: true);

    public static void PauseEffect(string soundKey) => PauseEffect(IdOf(soundKey));

    public static void ResumeEffect(string soundKey) => ResumeEffect(IdOf(soundKey));

    public static PlayingEffectInfo? GetAudioInfo(string soundKey) => FindEffect(IdOf(soundKey));

    private static int IdOf(string soundKey) => s_soundIds.GetValueOrDefault(soundKey, NoEffect);

    /// <summary>Picks the clip's name and makes way for it; null when the request is refused.</summary>
    private static string? Admit(SoundBaseInfo st, int index)
    {
        string[] names = st.Name.Split(':');
        // A lone name ignores the index. In "a:b:c", index 1 gives b, while -1 or 3 gives null and
        // leaves the choice to NextIndex.
        string name = names.Length == 1
            ? names[0]
            : names.ElementAtOrDefault(index) ?? names[NextIndex(st, names.Length)];
        if (name == "")
        {
            Log.Warning("没有指定的音效资源-播放失败:" + st.Key);
            return null;
        }

        if (KeysIn(st.MutexSoundID).Any(IsPlaySoundEffect))
        {
            Log.Info("播放声音失败[被互斥掉了!]: " + st.Key);
            return null;
        }

        // Comes after the mutex check, so a refused request stops nothing.
        Array.ForEach(KeysIn(st.MutexAndStopSoundID), StopSoundEffect);
        return name;
    }

    private static int NextIndex(SoundBaseInfo st, int count)
    {
        if (st.PlayMode == "NormalRandom")
        {
            return Dice.Between(0, count);
        }

        // The first pick is random and later ones step on from it. With three clips and last at 2,
        // playing in turn gives (2 + 1) % 3 = 0, and a NoRepetitionRandom step of 2 gives 1.
        return s_soundOrderIds[st.Key] = s_soundOrderIds.TryGetValue(st.Key, out int last)
            ? (last + (st.PlayMode == "NoRepetitionRandom" ? Dice.Between(1, count) : 1)) % count
            : Dice.Between(0, count);
    }

    /// <summary>
    /// Splitting an empty string would yield one empty key, hence the guard. Spaces around commas
    /// stay part of the keys.
    /// </summary>
    private static string[] KeysIn(string? list) => string.IsNullOrEmpty(list) ? [] : list.Split(',');

    private static SoundClip? Found(SoundClip? clip, string name)
    {
        if (clip is null)
        {
            Log.Warning($"未找到  Audio Clip :{LocalizedPrefix}{name} 和 {audioClipPathPrefix}{name}");
        }

        return clip;
    }

    private static int PlayUnderKey(SoundClip? clip, SoundBaseInfo st)
    {
        int effectId = clip is null ? NoEffect : PlayEffect(clip, st);
        // A failed play leaves the key's earlier id in place, so that effect can still be reached
        // by key.
        if (effectId != NoEffect)
        {
            s_soundIds[st.Key] = effectId;
        }

        return effectId;
    }
}
