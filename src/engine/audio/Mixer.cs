namespace Brambleway.Engine.Audio;

/// <summary>Sums everything that is playing into one stereo stream, which the host pulls.</summary>
public sealed class Mixer : Subsystem
{
    public const int SampleRate = 44100;

    /// <summary>The level above which a pile-up of sounds is rounded off instead of clipping.</summary>
    private const float Knee = 0.8f;

    // Shared with the device's thread.
    private readonly List<Playhead> _playheads = [];
    private readonly Lock _gate = new();

    private bool _hasDevice;
    private double _owedFrames;

    public override FramePhase Phase => FramePhase.LateUpdate;

    /// <summary>Whether the host is pulling samples. While it is not, sounds run their course in silence.</summary>
    public bool HasDevice
    {
        get => _hasDevice;
        set
        {
            lock (_gate)
            {
                _hasDevice = value;
                if (value)
                {
                    _playheads.ForEach(playhead => playhead.RequestSamples());
                }
            }
        }
    }

    internal SoundListener? Listener { get; set; }

    internal float ListenerVolume { get; set; } = 1;

    internal static int Frames(float seconds) => (int)Math.Round((double)seconds * SampleRate);

    /// <summary>Fills the buffer with the next interleaved stereo samples. Safe on any thread.</summary>
    public void Pull(Span<float> stereo)
    {
        stereo.Clear();
        lock (_gate)
        {
            float volume = Listener is null ? 0 : ListenerVolume;
            foreach (var playhead in _playheads)
            {
                playhead.MixInto(stereo, volume);
            }
        }

        foreach (ref float sample in stereo)
        {
            float excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
            }
        }
    }

    public override void Step()
    {
        _owedFrames += (double)GameTime.UnscaledDelta * SampleRate;
        int frames = (int)_owedFrames;
        _owedFrames -= frames;
        lock (_gate)
        {
            foreach (var playhead in _playheads)
            {
                playhead.Source.FollowScene(Listener);
                if (!_hasDevice)
                {
                    playhead.Skip(frames);
                }
            }

            _playheads.RemoveAll(static playhead => playhead.IsOver);
        }
    }

    internal Playhead Start(Playhead playhead)
    {
        playhead.Source.FollowScene(Listener);
        if (_hasDevice)
        {
            playhead.RequestSamples();
        }

        lock (_gate)
        {
            _playheads.Add(playhead);
        }

        return playhead;
    }

    internal void StopAll(SoundSource source)
    {
        lock (_gate)
        {
            foreach (var playhead in _playheads)
            {
                playhead.IsStopped |= playhead.Source == source;
            }
        }
    }
}
