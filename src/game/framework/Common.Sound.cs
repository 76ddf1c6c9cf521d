/*
 * Plays music and effects by their key in the sound table. An effect request passes the voice
 * setting, the table look-up, the choice of a clip, the exclusion lists and the loading of the
 * clip before it reaches KXSound2D. The id that comes back is kept in s_soundIds under the sound
 * key, and the methods that take a key use it to query, stop, pause or resume. One-shot effects
 * are not recorded there, so those methods cannot reach them.
 */
using Brambleway.Engine.Audio;
using Brambleway.Foundation.Settings;
using Brambleway.Foundation.Sound;
using Brambleway.Native.Sound;

namespace Brambleway.Game.Framework;

public static partial class Common
{
    private const int NoSound = -1;
    private const string s_default_audio_path = "Audio/";

    // The effect that was last started under each sound key.
    private static readonly Dictionary<string, int> s_soundIds = [];
    private static string? s_localization_audio_path;

    public static void PlayBackground(string key)
    {
        if (!Voice.GetMusic() || SoundTemplateData.Instance.Tem(key) is not { } sound)
        {
            return;
        }

        var name = PickClipName(sound);
        // Volume has to be given, because a new request starts at 0 and would be silent.
        KXSound2D.PlayBackground(new SoundBaseInfo { Key = name, Name = name, Volume = 1 });
    }

    /// <summary>Plays the effect as the sound table describes it, and answers its id or -1.</summary>
    public static int PlaySoundEffect(string soundKey) => PlayAsListed(soundKey, oneShot: false);

    public static void PlaySoundEffectOneShot(string soundKey) => PlayAsListed(soundKey, oneShot: true);

    /// <summary>
    /// Answers the id of the started effect, or -1 when it is refused, fails or is a one-shot. Pass
    /// st when the table row is already at hand, which saves the look-up; volume, delay and isLoop
    /// come from the arguments and not from that row.
    /// </summary>
    public static int PlaySoundEffect(
        string soundKey, float delay, bool isLoop, float volume, bool bOneShot = false,
        SoundTemplateData.SoundTemplate? st = null)
    {
        if (!Voice.GetVoice())
        {
            return NoSound;
        }

        st ??= FindSound(soundKey);
        if (st is null)
        {
            return NoSound;
        }

        var name = PickClipName(st);
        if (name == "")
        {
            Log.Warning("没有指定的音效资源-播放失败:" + soundKey);
            return NoSound;
        }

        // Refusal is tested before anything is stopped, so a refused request leaves other effects
        // running. Keys are compared exactly, without trimming: "a, b" would look for " b". An
        // empty list splits into one empty key, which normally has no recorded id and so blocks
        // nothing.
        if (Array.Exists(st.MutexSoundID.Split(','), IsPlaySoundEffect))
        {
            Log.Info("播放声音失败[被互斥掉了!]: " + soundKey);
            return NoSound;
        }

        Array.ForEach(st.MutexAndStopSoundID.Split(','), StopSoundEffect);
        if (LoadClip(name) is not { } clip)
        {
            return NoSound;
        }

        var request = new SoundBaseInfo { Key = name, Name = name, Volume = volume };
        if (bOneShot)
        {
            KXSound2D.PlayEffectOneShot(clip, request);
            return NoSound;
        }

        (request.IsLoop, request.Delay) = (isLoop, delay);
        var id = KXSound2D.PlayEffect(clip, request);
        // A failed start keeps the earlier id, so an effect still playing under this key can still
        // be stopped.
        if (id != NoSound)
        {
            s_soundIds[soundKey] = id;
        }

        return id;
    }

    /// <summary>
    /// Ids stay recorded after an effect ends, so finding one proves nothing and the player is
    /// asked as well.
    /// </summary>
    public static bool IsPlaySoundEffect(string soundKey) =>
        s_soundIds.TryGetValue(soundKey, out var id) && IsPlaySoundEffect(id);

    public static bool IsPlaySoundEffect(int soundId) => KXSound2D.IsPlaying(soundId);

    public static void StopSoundEffect(string soundKey) => WithId(soundKey, StopSoundEffect);

    public static void StopSoundEffect(int soundId) => KXSound2D.StopEffect(soundId, IsImmediate: true);

    public static void PauseEffect(string soundKey) => WithId(soundKey, PauseEffect);

    public static void PauseEffect(int soundId) => KXSound2D.PauseEffect(soundId);

    public static void ResumeEffect(string soundKey) => WithId(soundKey, ResumeEffect);

    public static void ResumeEffect(int soundId) => KXSound2D.ResumeEffect(soundId);

    /// <summary>
    /// A key with no recorded id is passed over silently, so stopping a sound that was never
    /// started is harmless.
    /// </summary>
    private static void WithId(string soundKey, Action<int> action)
    {
        if (s_soundIds.TryGetValue(soundKey, out var id))
        {
            action(id);
        }
    }

    /// <summary>
    /// The voice setting is tested first, so a muted game does not log warnings for unknown keys.
    /// </summary>
    private static int PlayAsListed(string soundKey, bool oneShot) =>
        Voice.GetVoice() && FindSound(soundKey) is { } sound
            ? PlaySoundEffect(soundKey, sound.Delay, sound.IsLoop, sound.Volume, oneShot, sound)
            : NoSound;

    private static SoundTemplateData.SoundTemplate? FindSound(string soundKey)
    {
        var sound = SoundTemplateData.Instance.Tem(soundKey);
        if (sound is null)
        {
            Log.Warning("not found SoundEffect key:" + soundKey);
        }

        return sound;
    }

    private static string PickClipName(SoundTemplateData.SoundTemplate sound)
    {
        var names = sound.Name.Split(':');
        // The result is used as an index, so it relies on Between leaving out its upper bound:
        // "a:b:c" gives 0, 1 or 2. An empty Name gives one empty clip name, which PlaySoundEffect
        // reports.
        return names[Dice.Between(0, names.Length)];
    }

    private static SoundClip? LoadClip(string name)
    {
        // Built at the first load and then kept, so the language must be set before any effect
        // plays. For Chinese and the clip "tap" the candidates are "Audio/Chinese/tap" and then
        // "Audio/tap".
        s_localization_audio_path ??= $"{s_default_audio_path}{SettingReader.ConfigObject.Language}/";
        var (localised, plain) = (s_localization_audio_path + name, s_default_audio_path + name);
        var clip = Resources.Load<SoundClip>(localised) ?? Resources.Load<SoundClip>(plain);
        if (clip is null)
        {
            Log.Warning($"未找到  Audio Clip :{localised} 和 {plain}");
        }

        return clip;
    }
}
