namespace Brambleway.Engine.Audio;

/// <summary>Muffles the first <see cref="SoundSource"/> of its object.</summary>
public sealed class LowPassFilter : Component
{
    /// <summary>
    /// Hertz above which sound is cut. It starts out of earshot, so adding a filter changes nothing yet.
    /// </summary>
    public float Cutoff { get; set; } = 20000;
}
