namespace Brambleway.Foundation.Collections;

/// <summary>The generator behind weighted picks and samples.</summary>
public static class MyCommonConstants
{
    /// <summary>Seeded from the dice, so that a host with a fixed seed replays these draws too.</summary>
    public static readonly Random SystemRandom = new(Dice.Between(0, int.MaxValue));
}
