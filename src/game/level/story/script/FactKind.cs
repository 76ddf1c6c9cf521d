namespace Brambleway.Game.Level.Story.Script;

/// <summary>The ways in which something can be true of a figure, a prop or the story.</summary>
internal enum FactKind
{
    // A subject has at most one value of each of these.
    Holding,
    Wearing,
    Ending,
    Outfit,
    Form,

    // And any number of these.
    Mark,
    Saved,
    Free,
}
