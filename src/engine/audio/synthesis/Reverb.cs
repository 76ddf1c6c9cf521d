namespace Brambleway.Engine.Audio.Synthesis;

/// <summary>A small wooden room: four damped echoes that feed one another.</summary>
internal static class Reverb
{
    /// <summary>Seconds after which the room has fallen silent.</summary>
    public const float Tail = 0.7f;

    private const float Feedback = 0.66f;
    private const float Brightness = 0.45f;

    public static void Add(Span<float> stereo, float amount)
    {
        // The lengths share no factor, so the echoes never pile up into a ringing pitch.
        Echo a = new(1031), b = new(1327), c = new(1663), d = new(2053);
        Echo near = new(223), far = new(557);
        for (int i = 0; i < stereo.Length; i += 2)
        {
            // The tiny offset keeps dying echoes out of the denormal range, where arithmetic crawls.
            float dry = far.Smear(near.Smear((stereo[i] + stereo[i + 1]) / 4 + 1e-12f));
            float p = a.Damped(), q = b.Damped(), r = c.Damped(), s = d.Damped();
            a.Write(dry + (p + q + r + s) * Feedback / 2);
            b.Write(dry + (p - q + r - s) * Feedback / 2);
            c.Write(dry + (p + q - r - s) * Feedback / 2);
            d.Write(dry + (p - q - r + s) * Feedback / 2);
            stereo[i] += amount * (p + s);
            stereo[i + 1] += amount * (q + r);
        }
    }

    private sealed class Echo(int frames)
    {
        private readonly float[] _line = new float[frames];
        private int _place;
        private float _damped;

        public float Damped() => _damped += (_line[_place] - _damped) * Brightness;

        public void Write(float sample)
        {
            _line[_place] = sample;
            if (++_place == _line.Length)
            {
                _place = 0;
            }
        }

        /// <summary>Spreads a click out in time without colouring it.</summary>
        public float Smear(float sample)
        {
            float delayed = _line[_place];
            float fed = sample + delayed * 0.6f;
            Write(fed);
            return delayed - fed * 0.6f;
        }
    }
}
