namespace Brambleway.Benchmarks.Play;

/// <summary>How the game's time relates to the time on the wall.</summary>
internal enum Pace
{
    /// <summary>Sixty frames a second, as a player sees them.</summary>
    Real,

    /// <summary>The same frames without the waits between them, which leaves the workers less time.</summary>
    Uncapped,

    /// <summary>Uncapped, and a tenth of a second goes by in each frame.</summary>
    Hurried,
}
