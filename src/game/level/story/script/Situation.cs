namespace Brambleway.Game.Level.Story.Script;

/// <summary>What a condition is tried against: one picture, who is in it, and all that has happened so far.</summary>
/// <param name="Figures">By slot; null for an empty one.</param>
internal readonly record struct Situation(string Picture, string?[] Figures, Facts Facts)
{
    public bool IsFull => Array.IndexOf(Figures, null) < 0;
}
