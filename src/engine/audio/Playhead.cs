using Brambleway.Engine.Audio.Synthesis;

namespace Brambleway.Engine.Audio;

/// <summary>
/// One playing of one clip. The main thread sets its switches; the mixer moves it along under its lock.
/// </summary>
internal sealed class Playhead(SoundSource source, SoundClip clip, float level, int delayFrames, bool isOneShot)
{
    /// <summary>A change of level is spread over at most 5 ms, since a jump would be heard as a click.</summary>
    private const float GainPerFrame = 200f / Mixer.SampleRate;

    // Held here so that unloading the clip does not cut off a sound that is still playing.
    private Task<ClipSamples>? _samples;
    private SampleWindow? _window;
    private long _position = -delayFrames;
    private float _gain;
    private Resonator _left, _right;

    public SoundSource Source => source;

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    public bool HasEnded { get; private set; }

    public bool IsOver => HasEnded || (IsStopped && _gain == 0);

    private bool IsHeld => IsPaused || IsStopped;

    public void RequestSamples() => _samples ??= clip.Samples;

    public void Skip(int frames)
    {
        _gain = 0;
        if (!IsHeld)
        {
            Advance(frames);
        }
    }

    public void MixInto(Span<float> stereo, float listenerVolume)
    {
        HasEnded |= _samples is { IsFaulted: true };
        if (_samples is not { IsCompletedSuccessfully: true })
        {
            return;
        }

        var window = _window ??= _samples.Result.Open();
        bool isHeld = IsHeld;
        float target = isHeld ? 0 : level * source.Gain * listenerVolume;
        float? cutoff = source.Cutoff;
        if (cutoff is { } hertz)
        {
            _left.Tune(hertz);
            _right.Tune(hertz);
        }

        if (_position <= 0 && _gain == 0)
        {
            _gain = target;
        }

        for (int i = 0; i + 1 < stereo.Length && !HasEnded && !(isHeld && _gain == 0); i += 2)
        {
            _gain = Math.Clamp(target, _gain - GainPerFrame, _gain + GainPerFrame);
            if (_position >= 0)
            {
                if (!window.Reach(_position))
                {
                    HasEnded = true;
                    break;
                }

                var at = 2 * (int)(_position - window.First);
                float left = window.Samples[at] / Score.FullScale;
                float right = window.Samples[at + 1] / Score.FullScale;
                stereo[i] += _gain * (cutoff is null ? left : _left.LowPass(left));
                stereo[i + 1] += _gain * (cutoff is null ? right : _right.LowPass(right));
            }

            Advance(1);
        }
    }

    private void Advance(int frames)
    {
        _position += frames;
        if (_position < clip.FrameCount)
        {
            return;
        }

        if (source.Loops && !isOneShot)
        {
            _position %= clip.FrameCount;
        }
        else
        {
            HasEnded = true;
        }
    }
}
