namespace Brambleway.Engine.Hosting;

/// <summary>The steps of one frame, in the order in which they run.</summary>
public enum FramePhase
{
    /// <summary>Not part of the frame: for subsystems that only hold state.</summary>
    None,
    Input,
    Pointer,
    Start,
    Physics,
    Update,
    Routines,
    Tweens,
    Graphs,
    Rigs,
    LateUpdate,
    Destroy,
    Layout,
    Draw,
    EndOfFrame,
    Save,
    SceneLoad,
}
