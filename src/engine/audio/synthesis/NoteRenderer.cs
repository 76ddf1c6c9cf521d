/*
 * Works out a pitch for each frame, feeds that curve to either a sum of sine partials or a band of
 * filtered noise, and then shapes the result with formants, a low-pass and an envelope. Scaling
 * comes last, because every earlier step changes the peak. Score calls FrameCount to size its
 * buffer before it mixes what Render returns, so both must agree on a note's length.
 */
namespace Brambleway.Engine.Audio.Synthesis;

/// <summary>Makes the samples of a single note, peaking at 1.</summary>
internal static class NoteRenderer
{
    private const float Tick = 1f / Mixer.SampleRate;
    private const float HighestPartial = 12000;
    private const float FormantFocus = 4;

    public static int FrameCount(Layer layer, float held) => Mixer.Frames(held + layer.Release);

    public static float[] Render(Layer layer, float pitch, float held)
    {
        float[] pitches = Glide(layer, pitch, FrameCount(layer, held));
        float[] samples = layer.Timbre == Timbre.Noise ? Hiss(layer, pitches) : Tone(layer, pitches);
        if (layer.Formants.Length > 0)
        {
            Resonate(samples, layer.Formants);
        }

        var rounding = new Resonator();
        rounding.Tune(layer.Cutoff);
        // Starting just above zero keeps the division below defined for a silent note, whose
        // samples stay 0.
        float peak = float.Epsilon;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = rounding.LowPass(samples[i]) * Envelope(layer, i * Tick, held);
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }

        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] /= peak;
        }

        return samples;
    }

    private static float[] Glide(Layer layer, float pitch, int frames)
    {
        var pitches = new float[frames];
        float[] bend = layer.Bend;
        for (int i = 0; i < frames; i++)
        {
            float semitones = layer.Vibrato.At(i * Tick);
            if (bend.Length > 0)
            {
                // With bend 0, 2, 0 over 100 frames, frame 25 gives place 0.5 and so 1 semitone. A
                // single value gives place 0 throughout, and Min keeps the second index in range.
                float place = (bend.Length - 1f) * i / frames;
                int from = (int)place;
                semitones += float.Lerp(bend[from], bend[Math.Min(from + 1, bend.Length - 1)], place - from);
            }

            pitches[i] = semitones == 0 ? pitch : pitch * float.Exp2(semitones / 12);
        }

        return pitches;
    }

    private static float[] Tone(Layer layer, float[] pitches)
    {
        var samples = new float[pitches.Length];
        float highest = pitches.DefaultIfEmpty().Max();
        foreach (var (ratio, start) in Overtones.Of(layer.Timbre))
        {
            // Breaking is enough because the partials come in rising order. The highest pitch of
            // the glide decides, so a partial is left out of the whole note or not at all.
            if (ratio * highest > HighestPartial)
            {
                break;
            }

            float level = start, phase = 0;
            // Dividing by a power of the ratio makes higher partials die sooner: at ratio 2, a
            // decay of 1 second becomes about 0.62.
            float fade = FadePerFrame(layer.Decay / MathF.Pow(ratio, 0.7f));
            for (int i = 0; i < samples.Length && level > 1e-5f; i++)
            {
                samples[i] += level * MathF.Sin(MathF.Tau * phase);
                // Adding up turns frame by frame keeps the wave unbroken while the pitch moves;
                // dropping whole turns preserves float precision.
                phase += pitches[i] * ratio * Tick;
                phase -= (int)phase;
                level *= fade;
            }
        }

        return samples;
    }

    private static float[] Hiss(Layer layer, float[] pitches)
    {
        var samples = new float[pitches.Length];
        // Seeded, so that a recipe sounds the same every time it is rendered.
        var noise = new Random((int)pitches.FirstOrDefault());
        var band = new Resonator();
        float level = 1, fade = FadePerFrame(layer.Decay);
        for (int i = 0; i < samples.Length && level > 1e-5f; i++)
        {
            // Frame 0 tunes the band before its first use; after that a glide moves in steps of 16
            // frames.
            if (i % 16 == 0)
            {
                band.Tune(pitches[i], layer.Focus);
            }

            samples[i] = level * band.BandPass(noise.NextSingle() - 0.5f);
            level *= fade;
        }

        return samples;
    }

    private static void Resonate(float[] samples, float[] formants)
    {
        // Each formant filters the same untouched copy and the results are summed, so their order
        // does not chain one band into the next.
        float[] raw = [.. samples];
        Array.Clear(samples);
        foreach (float formant in formants)
        {
            var band = new Resonator();
            band.Tune(formant, FormantFocus);
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] += band.BandPass(raw[i]);
            }
        }
    }

    private static float Envelope(Layer layer, float seconds, float held)
    {
        float swell = seconds < layer.Attack ? Rounded(seconds / layer.Attack) : 1;
        float release = seconds > held ? Rounded(1 - (seconds - held) / layer.Release) : 1;
        // The wobble runs from -Depth to Depth, so this factor runs from 1 - Depth to 1: at depth
        // 0.5, between 0.5 and 1.
        return swell * release * (1 - (layer.Tremolo.Depth - layer.Tremolo.At(seconds)) / 2);
    }

    private static float Rounded(float share) => share * share * (3 - 2 * share);

    /// <summary>
    /// Multiplied in once a frame, this leaves 1/e, about 0.37, after decay seconds; zero or less
    /// means no fading.
    /// </summary>
    private static float FadePerFrame(float decay) => decay > 0 ? MathF.Exp(-Tick / decay) : 1;
}
