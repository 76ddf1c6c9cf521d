namespace Brambleway.Engine.Audio.Synthesis;

/// <summary>The raw tone colours that a layer can start from.</summary>
public enum Timbre
{
    Sine,
    Flute,
    Reed,
    Brass,
    Throat,
    String,
    Wood,
    Chime,
    Bell,
    Metal,
    Noise,
}
