namespace Brambleway.Game.Level.Story.Script;

/// <summary>What a picture plays when a condition holds.</summary>
public sealed class Outcome
{
    internal Outcome(DataScalar heading, Condition condition, Step script) =>
        (Heading, Source, Condition, Script) = (heading.Text, heading.Source, condition, script);

    /// <summary>The condition in its author's words.</summary>
    public string Heading { get; }

    public DataSource Source { get; }

    internal Condition Condition { get; }

    internal Step Script { get; }
}
