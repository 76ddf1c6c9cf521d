namespace Brambleway.Game.Level.Story.Script;

/// <summary>One thing that is true; the subject is empty when it is about the story as a whole.</summary>
internal readonly record struct Fact(string Subject, FactKind Kind, string Value);
