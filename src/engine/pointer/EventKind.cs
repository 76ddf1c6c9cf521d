namespace Brambleway.Engine.Pointer;

/// <summary>The kinds of pointer and selection event, one for each receiver interface.</summary>
public enum EventKind
{
    Enter,
    Exit,
    Press,
    Release,
    Click,
    DragReady,
    DragStart,
    Drag,
    DragEnd,
    Drop,
    Wheel,
    Select,
    Deselect,
    SelectedFrame,
    Move,
    Submit,
    Cancel,
}
