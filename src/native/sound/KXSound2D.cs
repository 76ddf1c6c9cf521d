/*
 * Sets up the one live player and keeps the mute switches in the preferences. OnWake claims the
 * static instance, adds the listener and the music source, and applies the saved switches to them.
 * Static members reach that instance through Player, so they can be called when there is none.
 * Mute works on the listener's static volume, while MuteBackground works on the player's own music
 * source.
 */
using Brambleway.Engine.Audio;
using Brambleway.Engine.Storage;
using Brambleway.Engine.Tweens;
using Brambleway.Foundation.Sound;

namespace Brambleway.Native.Sound;

/// <summary>
/// The game's sound player: one piece of music, any number of effects, and the switches that mute them.
/// </summary>
public sealed partial class KXSound2D : Component
{
    private const string MuteKey = "isSound2DMute";
    private const string MuteSoundEffectKey = "isSound2DMuteSoundEffect";
    private const string MuteBackgroundKey = "isSound2DMuteBackground";

    private static KXSound2D? s_instance;
    private static bool muteSoundEffectGetted, muteSoundEffect, muteBackgroundGetted, muteBackground;

    private SoundListener? m_audioListener;

    public delegate void OnMuteDelegate(bool isMute);

    /// <summary>
    /// Raised by each assignment to Mute, even of an unchanged value, but not by the other
    /// switches. Being static, it holds its subscribers until they unsubscribe.
    /// </summary>
    public static event OnMuteDelegate? OnMuteCallback;

    /// <summary>Silences everything, at the listener.</summary>
    public static bool Mute
    {
        get => ReadSwitch(MuteKey);
        set
        {
            SaveSwitch(MuteKey, value);
            SoundListener.Volume = value ? 0 : 1;
            OnMuteCallback?.Invoke(value);
        }
    }

    /// <summary>Refuses new effects; those already playing carry on.</summary>
    public static bool MuteSoundEffect
    {
        get => ReadOnce(MuteSoundEffectKey, ref muteSoundEffectGetted, ref muteSoundEffect);
        set => SaveSwitch(MuteSoundEffectKey, muteSoundEffect = value);
    }

    /// <summary>Silences the music source, and with it the one-shot effects.</summary>
    public static bool MuteBackground
    {
        get => ReadOnce(MuteBackgroundKey, ref muteBackgroundGetted, ref muteBackground);
        set
        {
            SaveSwitch(MuteBackgroundKey, muteBackground = value);
            // With no player the value is only saved and cached, and OnWake hands it to the new
            // source.
            Player?.m_bgAudioSource.IsMuted = value;
        }
    }

    /// <summary>
    /// A destroyed player counts as none, which lets a later OnWake take its place.
    /// </summary>
    private static KXSound2D? Player => s_instance.IsAlive() ? s_instance : null;

    public static void CreateAudioListener() => Player?.InitAudioListener();

    public static void RemoveAudioListener() => Player?.DeleteAudioListener();

    /// <summary>
    /// A given request is returned as it is, not copied; null yields a new object each time.
    /// </summary>
    public static SoundBaseInfo CheckOrSetDefault(SoundBaseInfo? st) => st ?? new SoundBaseInfo { Volume = 1 };

    public static Ease GetFadeInEaseCurve(SoundBaseInfo? st) => GetEase(CheckOrSetDefault(st).FadeInCurveId);

    public static Ease GetFadeOutEaseCurve(SoundBaseInfo? st) => GetEase(CheckOrSetDefault(st).FadeOutCurveId);

    public static Ease GetEase(int id) => id switch
    {
        2 => Ease.OutCubic,
        3 => Ease.InCubic,
        4 => Ease.OutQuint,
        5 => Ease.InQuint,
        6 => Ease.InOutQuad,
        7 => Ease.InOutQuart,
        _ => Ease.Linear,
    };

    protected override void OnWake()
    {
        // While one player lives, a second leaves its own music source and fader unset, and static
        // calls keep going to the first.
        if (Player is not null)
        {
            return;
        }

        s_instance = this;
        Owner.KeepAcrossScenes();
        InitAudioListener();
        SoundListener.Volume = Mute ? 0 : 1;
        m_bgAudioSource = Owner.Add(new SoundSource { Loops = true, IsMuted = MuteBackground });
        _music = new Fader(m_bgAudioSource);
    }

    protected override void OnStart() => CallEvery(1, CheckEffectAudioSource, firstAfter: 1);

    private void InitAudioListener() => m_audioListener ??= Owner.Add<SoundListener>();

    private void DeleteAudioListener()
    {
        m_audioListener?.DestroyNow();
        // InitAudioListener adds a listener only when this is null, so a reference left here would
        // block the next one.
        m_audioListener = null;
    }

    private static bool ReadSwitch(string key) => Preferences.ReadInt(key) == 1;

    /// <summary>
    /// After the first read the cached value stands, even if the preference is rewritten elsewhere.
    /// The setters leave the flag alone, since a first read after them loads what they saved.
    /// </summary>
    private static bool ReadOnce(string key, ref bool isRead, ref bool value)
    {
        if (!isRead)
        {
            (isRead, value) = (true, ReadSwitch(key));
        }

        return value;
    }

    private static void SaveSwitch(string key, bool value)
    {
        Preferences.WriteInt(key, value ? 1 : 0);
        Preferences.Save();
    }
}
