namespace Brambleway.Engine.Audio.Synthesis;

/// <summary>Brings every sound to the same loudness, so that no recipe needs balancing by hand.</summary>
internal static class Loudness
{
    private const float TargetDecibels = -19;
    private const float HighestPeak = 0.7f;
    private const int Window = Mixer.SampleRate / 10;

    public static void Level(Span<float> stereo, float extraDecibels)
    {
        float peak = 0;
        foreach (float sample in stereo)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        if (peak == 0)
        {
            return;
        }

        float wanted = MathF.Pow(10, (TargetDecibels + extraDecibels) / 20);
        float gain = MathF.Min(wanted / LoudestMoment(stereo), HighestPeak / peak);
        for (int i = 0; i < stereo.Length; i++)
        {
            stereo[i] *= gain;
        }
    }

    /// <summary>
    /// The level of the loudest tenth of a second, with the bass counting for half as it does to the ear.
    /// </summary>
    private static float LoudestMoment(Span<float> stereo)
    {
        var recent = new float[Window];
        double energy = 0, most = 0;
        float bass = 0;
        for (int frame = 0; frame < stereo.Length / 2; frame++)
        {
            float middle = (stereo[2 * frame] + stereo[2 * frame + 1]) / 2;
            bass += (middle - bass) * 0.05f;
            float heard = middle - bass / 2;
            ref float oldest = ref recent[frame % Window];
            energy += heard * heard - oldest;
            oldest = heard * heard;
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / Window);
    }
}
