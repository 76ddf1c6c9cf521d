namespace Brambleway.Engine.Audio;

/// <summary>Plays a clip, and any number of one-shots beside it, at one volume.</summary>
public sealed class SoundSource : Component
{
    private Playhead? _playhead;
    private float _nearness = 1;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the old clip.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
            }

            field = value;
        }
    }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool Loops { get; set; }

    public bool IsMuted { get; set; }

    /// <summary>
    /// How the sound thins out with distance from the listener; without one it is equally loud everywhere.
    /// </summary>
    public Falloff? Falloff { get; set; }

    /// <summary>Whether the clip is sounding or waiting out its delay. One-shots do not count.</summary>
    public bool IsPlaying => _playhead is { IsPaused: false, HasEnded: false };

    internal float Gain => IsMuted ? 0 : Volume * _nearness;

    internal float? Cutoff { get; private set; }

    /// <summary>Continues a paused clip, or else starts it from the beginning.</summary>
    public void Play()
    {
        if (_playhead is { IsPaused: true, HasEnded: false })
        {
            Resume();
        }
        else
        {
            PlayAfter(0);
        }
    }

    /// <summary>Starts the clip from the beginning after a delay in real seconds.</summary>
    public void PlayAfter(float seconds)
    {
        Stop();
        if (Clip is not null)
        {
            _playhead = Start(Clip, 1, seconds, isOneShot: false);
        }
    }

    /// <summary>
    /// Plays a clip through once at this source's volume times its own; pausing and stopping pass it by.
    /// </summary>
    public void PlayOnce(SoundClip clip, float volume = 1) => Start(clip, volume, 0, isOneShot: true);

    public void Pause() => _playhead?.IsPaused = true;

    public void Resume() => _playhead?.IsPaused = false;

    public void Stop()
    {
        _playhead?.IsStopped = true;
        _playhead = null;
    }

    /// <summary>Copies what the mix needs out of the scene, which the device's thread must not touch.</summary>
    internal void FollowScene(SoundListener? listener)
    {
        _nearness = Falloff is { } falloff && listener is not null
            ? falloff.At(Vector3.Distance(Owner.Position, listener.Owner.Position))
            : 1;
        Cutoff = Get<LowPassFilter>() is { Enabled: true } filter && Get<SoundSource>() == this
            ? filter.Cutoff
            : null;
    }

    protected override void OnDisable()
    {
        Stop();
        World.Get<Mixer>().StopAll(this);
    }

    private Playhead? Start(SoundClip clip, float level, float delay, bool isOneShot) => IsRunning
        ? World.Get<Mixer>().Start(new Playhead(this, clip, level, Mixer.Frames(MathF.Max(delay, 0)), isOneShot))
        : null;
}
