namespace Brambleway.Engine.Audio;

/// <summary>A two-pole state-variable filter, which stays stable while it is being retuned.</summary>
internal struct Resonator
{
    /// <summary>The focus at which a low-pass has no bump before its slope.</summary>
    private const float Flat = 0.7071f;

    private float _tuning, _scale;
    private float _band, _low;

    public void Tune(float hertz, float focus = Flat)
    {
        _tuning = MathF.Tan(MathF.PI * Math.Clamp(hertz / Mixer.SampleRate, 0.0002f, 0.49f));
        _scale = 1 / (1 + _tuning * (_tuning + 1 / focus));
    }

    public float LowPass(float sample) => Advance(sample).Low;

    public float BandPass(float sample) => Advance(sample).Band;

    private (float Low, float Band) Advance(float sample)
    {
        float band = _scale * (_band + _tuning * (sample - _low));
        float low = _low + _tuning * band;
        _band = 2 * band - _band;
        _low = 2 * low - _low;
        return (low, band);
    }
}
