namespace Brambleway.Engine.Audio.Synthesis;

/// <summary>A sound or a piece of music written down as layers of notes; see docs/sound.md.</summary>
public sealed class SoundRecipe
{
    /// <summary>Beats a minute. At the default a beat is a second, which suits effects.</summary>
    public float Tempo { get; set; } = 60;

    /// <summary>For a loop, its length in beats: whatever rings on past the end is heard at the start.</summary>
    public float Loop { get; set; }

    /// <summary>How much reverberation is added, from 0 to 1.</summary>
    public float Room { get; set; }

    /// <summary>Decibels above or below the loudness that all sounds are brought to.</summary>
    public float Loudness { get; set; }

    public List<Layer> Layers { get; set; } = [];
}
