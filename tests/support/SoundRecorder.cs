using Brambleway.Engine.Audio;

namespace Brambleway.Testing;

/// <summary>Stands in for a sound device: it pulls the mix as the frames go by, and measures what it hears.</summary>
public sealed class SoundRecorder
{
    private readonly SteppedHost _host;
    private readonly Mixer _mixer = World.Get<Mixer>();

    public SoundRecorder(SteppedHost host)
    {
        _host = host;
        _mixer.HasDevice = true;
    }

    /// <summary>
    /// Adds "Audio/name": a steady sine of a quarter of a second, which loops without a seam when its pitch is a
    /// multiple of 4. It is short enough to be rendered on the spot, so no test waits for a thread.
    /// </summary>
    public SoundClip AddTone(string name, int hertz)
    {
        var layer = $"{{ notes: {hertz}, step: 0.25, attack: 0, release: 0, cutoff: 20000 }}";
        _host.AddResource($"Audio/{name}.sound", $"layers: [{layer}]");
        return Resources.Require<SoundClip>($"Audio/{name}");
    }

    /// <summary>Runs frames for that long and answers the left channel of what was played.</summary>
    public float[] Record(double seconds)
    {
        var heard = new List<float>();
        var stereo = new float[2 * (int)Math.Round(_host.FrameLength * Mixer.SampleRate)];
        for (var frame = 0; frame < Math.Round(seconds / _host.FrameLength); frame++)
        {
            _host.Step();
            _mixer.Pull(stereo);
            heard.AddRange(stereo.Where((_, index) => index % 2 == 0));
        }

        return [.. heard];
    }

    /// <summary>
    /// Plays a twentieth of a second and answers the level of one pitch in it; a tone at full volume is 1.
    /// </summary>
    public float Level(int hertz) => Level(Record(0.05)[^1470..], hertz);

    /// <inheritdoc cref="Level(int)"/>
    public static float Level(float[] samples, int hertz)
    {
        const double FullTone = 0.163;
        var sum = Complex.Zero;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += Complex.FromPolarCoordinates(samples[i], Math.Tau * hertz * i / Mixer.SampleRate);
        }

        return (float)(2 * sum.Magnitude / samples.Length / FullTone);
    }
}
