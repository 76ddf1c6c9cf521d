namespace Brambleway.Game.Level.Story.Script;

/// <summary>What may stand in a gap of a basic step.</summary>
internal enum WordKind
{
    /// <summary>A figure that is in the picture.</summary>
    Who,

    /// <summary>A prop that is in the picture.</summary>
    Item,

    /// <summary>A figure or a prop that is in the picture.</summary>
    Thing,
    Prop,
    Figure,
    Clip,
    Place,
    Number,
    Curve,
    Text,
    Sound,
    Effect,
    Backdrop,
    Word,
    Values,
}
