namespace Brambleway.Testing;

/// <summary>A failure in a test that plays the game, told with the player's step after which it came.</summary>
public sealed class PlayerStepException(Exception fault, string last, IReadOnlyList<string> steps) : Exception(
    $"After the player's step {last}: {fault.Message}\nThe steps before it: "
    + string.Join("; ", steps.SkipLast(1).TakeLast(MostShown)),
    fault)
{
    private const int MostShown = 6;
}
