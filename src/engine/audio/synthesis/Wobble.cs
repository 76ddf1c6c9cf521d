namespace Brambleway.Engine.Audio.Synthesis;

/// <summary>A regular waver: how many times a second, and how far.</summary>
public sealed class Wobble
{
    public float Rate { get; set; }

    public float Depth { get; set; }

    internal float At(float seconds) => Depth == 0 ? 0 : Depth * MathF.Sin(MathF.Tau * Rate * seconds);
}
