namespace Brambleway.Game.Level.Story;

/// <summary>How an actor is shown once an earlier level's ending has saved the key. The rules do not change.</summary>
public sealed record Replacement(string Key, string Actor, string Figure, string? Outfit, string? Name);
