namespace Brambleway.Engine.Audio.Synthesis;

/// <summary>A recipe laid out in time: it knows its length at once, and renders its samples on request.</summary>
internal sealed class Score(SoundRecipe recipe)
{
    /// <summary>Samples are kept in sixteen bits: as floats, a minute of music would take 21 MB.</summary>
    public const float FullScale = short.MaxValue;

    private const int BlockLength = 4096;

    private readonly record struct Note(Layer Layer, float Pitch, float Held);

    private readonly record struct TimedNote(Note Note, int Frame, float Level);

    private readonly List<TimedNote> _cues = [];
    private int _framesToSilence;

    public int FrameCount { get; private set; }

    /// <exception cref="FormatException">The layer's notes cannot be read, or there are none.</exception>
    public void Add(Layer layer)
    {
        var (strokes, steps) = Notation.Read(layer.Notes);
        if (strokes.Count == 0 || layer is not { Times: > 0, Step: > 0, Hold: > 0, At: >= 0 })
        {
            throw new FormatException("a layer needs notes that start at 0 or later and take some time");
        }

        float beat = 60 / recipe.Tempo, step = layer.Step * beat;
        for (int pass = 0; pass < layer.Times; pass++)
        {
            foreach (var stroke in strokes)
            {
                float start = layer.At * beat + (pass * steps + stroke.Start) * step;
                float held = stroke.Length * step * layer.Hold;
                _cues.AddRange(stroke.Pitches.Select((pitch, place) => new TimedNote(
                    new Note(layer, pitch, held),
                    Mixer.Frames(start + place * layer.Strum),
                    layer.Level * stroke.Level)));
            }
        }

        _framesToSilence = _cues.Max(cue => cue.Frame + NoteRenderer.FrameCount(cue.Note.Layer, cue.Note.Held))
            + (recipe.Room > 0 ? Mixer.Frames(Reverb.Tail) : 0);
        FrameCount = recipe.Loop > 0 ? Mixer.Frames(recipe.Loop * beat) : _framesToSilence;
    }

    /// <summary>Renders interleaved stereo samples. Safe on any thread.</summary>
    public short[] Render()
    {
        var samples = new short[2 * FrameCount];
        var done = 0;
        Render(block =>
        {
            block.CopyTo(samples.AsSpan(done));
            done += block.Length;
        });
        return samples;
    }

    /// <summary>Renders interleaved stereo samples and hands them on in order, a block at a time.</summary>
    public void Render(Action<ReadOnlySpan<short>> take)
    {
        using var scratch = new Scratch(2 * Math.Max(FrameCount, _framesToSilence));
        var stereo = scratch.Span;
        // Music is the same few notes over and over, so each is made only once.
        foreach (var cues in _cues.GroupBy(cue => cue.Note))
        {
            var (layer, pitch, held) = cues.Key;
            float[] note = NoteRenderer.Render(layer, pitch, held);
            var (right, left) = MathF.SinCos((layer.Pan + 1) * MathF.PI / 4);
            foreach (var cue in cues)
            {
                Mix(note, stereo[(2 * cue.Frame)..], left * cue.Level, right * cue.Level);
            }
        }

        if (recipe.Room > 0)
        {
            Reverb.Add(stereo, recipe.Room);
        }

        int length = 2 * FrameCount;
        for (int i = length; i < stereo.Length; i++)
        {
            stereo[i % length] += stereo[i];
        }

        Loudness.Level(stereo[..length], recipe.Loudness);
        Span<short> block = stackalloc short[BlockLength];
        for (int start = 0; start < length; start += BlockLength)
        {
            var part = block[..Math.Min(BlockLength, length - start)];
            for (int i = 0; i < part.Length; i++)
            {
                part[i] = (short)MathF.Round(stereo[start + i] * FullScale);
            }

            take(part);
        }
    }

    private static void Mix(float[] note, Span<float> stereo, float left, float right)
    {
        for (int i = 0; i < note.Length; i++)
        {
            stereo[2 * i] += note[i] * left;
            stereo[2 * i + 1] += note[i] * right;
        }
    }
}
