namespace Brambleway.Game.Level.Story.Script;

/// <summary>A piece of script with all its recipes written out. Its variables are still open.</summary>
internal abstract record Step
{
    public static Step None { get; } = new InOrder([]);

    public sealed record InOrder(Step[] Steps) : Step;

    public sealed record Together(Step[] Steps) : Step;

    public sealed record If(Condition Condition, Step Then) : Step;

    public sealed record Basic(Verb Verb, string[] Fillers, DataSource Source) : Step
    {
        public bool HasVariables { get; } = Array.Exists(Fillers, filler => filler.Contains('$'));
    }
}
