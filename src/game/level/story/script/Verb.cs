namespace Brambleway.Game.Level.Story.Script;

/// <summary>The basic steps that every recipe comes down to; <see cref="Grammar"/> has their wording.</summary>
public enum Verb
{
    Does,
    Says,
    Faces,
    FacesAway,
    Travels,
    Holds,
    BringsOut,
    PutsAway,
    Wears,
    DressesIn,
    TurnsInto,
    SnapsOut,
    Put,
    Extra,
    Becomes,
    IsGone,
    Hide,
    Show,
    Moves,
    Flies,
    Turns,
    Scales,
    Depth,
    Swings,
    Tumbles,
    EffectOn,
    EffectAt,
    Sound,
    Buzz,
    Wait,
    Dark,
    Camera,
    Backdrop,
    Task,
    Remember,
    RememberThat,
    Forget,
    ForgetThat,
    Finish,
    Fail,
    Save,
    CarryOn,

    // The rest are never written: they give a flat list of cues its shape.

    /// <summary>A slot's figure appears: who, form, outfit, held prop, worn prop.</summary>
    Enter,

    /// <summary>The picture is set, and what follows is its outcome.</summary>
    Curtain,

    /// <summary>Strands that run side by side begin here, each end with a <see cref="Strand"/>, and join.</summary>
    Fork,
    Strand,
    Join,
}
