namespace Brambleway.Engine.Audio.Synthesis;

/// <summary>One instrument of a recipe and the notes it plays.</summary>
public sealed class Layer
{
    public Timbre Timbre { get; set; }

    /// <summary>The notes, in the notation that <see cref="Notation"/> reads.</summary>
    public string Notes { get; set; } = "";

    /// <summary>The beat on which the first note falls.</summary>
    public float At { get; set; }

    /// <summary>Beats from one written step to the next.</summary>
    public float Step { get; set; } = 1;

    /// <summary>How many times the notes are played through.</summary>
    public int Times { get; set; } = 1;

    /// <summary>The share of its written length for which a note is held before it is released.</summary>
    public float Hold { get; set; } = 1;

    /// <summary>Seconds from one note of a chord to the next.</summary>
    public float Strum { get; set; }

    public float Level { get; set; } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; set; }

    /// <summary>Seconds that a note takes to swell.</summary>
    public float Attack { get; set; } = 0.004f;

    /// <summary>Seconds in which a note dies down to about a third, its overtones sooner; 0 sustains it.</summary>
    public float Decay { get; set; }

    /// <summary>Seconds that a released note takes to fall silent.</summary>
    public float Release { get; set; } = 0.05f;

    /// <summary>Semitones off the written pitch, spread evenly over each note.</summary>
    public float[] Bend { get; set; } = [];

    /// <summary>A wobble of pitch; its depth is in semitones.</summary>
    public Wobble Vibrato { get; set; } = new();

    /// <summary>A wobble of level; at depth 1 it dips to silence.</summary>
    public Wobble Tremolo { get; set; } = new();

    /// <summary>Resonances in hertz that give the note a mouth or a body.</summary>
    public float[] Formants { get; set; } = [];

    /// <summary>How narrow the band of noise around the written pitch is: 1 is a rush, 20 nearly a tone.</summary>
    public float Focus { get; set; } = 1;

    /// <summary>Hertz above which the note is rounded off.</summary>
    public float Cutoff { get; set; } = 7000;
}
