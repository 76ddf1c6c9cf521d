namespace Brambleway.Game.Level.Story.Script;

/// <summary>What a condition is tried against: one picture, who is in it, and all that has happened so far.</summary>
/// <param name="Number">The picture's place in the story, counted from 1.</param>
/// <param name="Figures">By slot; null for an empty one.</param>
internal readonly record struct Situation(string Picture, int Number, string?[] Figures, Facts Facts)
{
    /// <summary>The slots, as bits, whose figures nobody can see for the dark.</summary>
    public int Unseen { get; init; }

    public bool IsFull => Array.IndexOf(Figures, null) < 0;
}
