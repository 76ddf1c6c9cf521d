/*
 * Turns the overridable handlers of EventRelay into C# events that code can subscribe to. Each
 * override passes its EventKind, the matching event and the data to Raise, which first has Run
 * make the calls for that kind and then invokes the subscribers. An event without subscribers
 * still goes through Run, so wired calls do not depend on code having subscribed.
 */
using Brambleway.Engine.Pointer;

namespace Brambleway.Game.Framework.Widgets;

/// <summary>Raises every pointer and selection event for code, after the calls wired in the scene file.</summary>
public sealed class UiEvent : EventRelay
{
    /// <summary>
    /// T is contravariant, so a handler written for a base type of the event's data can subscribe
    /// as well.
    /// </summary>
    public delegate void EventParam<in T>(T data);

    public event EventParam<PointerEvent>? onPointerEnter;
    public event EventParam<PointerEvent>? onPointerExit;
    public event EventParam<PointerEvent>? onDrag;
    public event EventParam<PointerEvent>? onDrop;
    public event EventParam<PointerEvent>? onPointerDown;
    public event EventParam<PointerEvent>? onPointerUp;
    public event EventParam<PointerEvent>? onPointerClick;
    public event EventParam<InputEvent>? onSelect;
    public event EventParam<InputEvent>? onDeselect;
    /// <summary>
    /// Raised by OnWheel; the names on the two sides differ here, as they do for onUpdateSelected,
    /// which comes from OnSelectedFrame.
    /// </summary>
    public event EventParam<PointerEvent>? onScroll;
    public event EventParam<ArrowKeyEvent>? onMove;
    public event EventParam<InputEvent>? onUpdateSelected;
    public event EventParam<PointerEvent>? onInitializePotentialDrag;
    public event EventParam<PointerEvent>? onBeginDrag;
    public event EventParam<PointerEvent>? onEndDrag;
    /// <summary>
    /// Raised by the enter key, as onCancel is by the back key.
    /// </summary>
    public event EventParam<InputEvent>? onSubmit;
    public event EventParam<InputEvent>? onCancel;

    /// <summary>
    /// The kind and the event have to name the same occurrence. The compiler checks just the data
    /// type, so a mismatched pair of pointer events would still build.
    /// </summary>
    public override void OnPointerEnter(PointerEvent e) => Raise(EventKind.Enter, onPointerEnter, e);

    public override void OnPointerExit(PointerEvent e) => Raise(EventKind.Exit, onPointerExit, e);

    public override void OnDrag(PointerEvent e) => Raise(EventKind.Drag, onDrag, e);

    public override void OnDropped(PointerEvent e) => Raise(EventKind.Drop, onDrop, e);

    public override void OnPointerDown(PointerEvent e) => Raise(EventKind.Press, onPointerDown, e);

    public override void OnPointerUp(PointerEvent e) => Raise(EventKind.Release, onPointerUp, e);

    public override void OnPointerClick(PointerEvent e) => Raise(EventKind.Click, onPointerClick, e);

    public override void OnSelectionGained(InputEvent e) => Raise(EventKind.Select, onSelect, e);

    public override void OnSelectionLost(InputEvent e) => Raise(EventKind.Deselect, onDeselect, e);

    public override void OnWheel(PointerEvent e) => Raise(EventKind.Wheel, onScroll, e);

    public override void OnArrowKey(ArrowKeyEvent e) => Raise(EventKind.Move, onMove, e);

    public override void OnSelectedFrame(InputEvent e) => Raise(EventKind.SelectedFrame, onUpdateSelected, e);

    public override void OnInitializePotentialDrag(PointerEvent e) =>
        Raise(EventKind.DragReady, onInitializePotentialDrag, e);

    public override void OnBeginDrag(PointerEvent e) => Raise(EventKind.DragStart, onBeginDrag, e);

    public override void OnEndDrag(PointerEvent e) => Raise(EventKind.DragEnd, onEndDrag, e);

    public override void OnEnterKey(InputEvent e) => Raise(EventKind.Submit, onSubmit, e);

    public override void OnBackKey(InputEvent e) => Raise(EventKind.Cancel, onCancel, e);

    /// <summary>
    /// The subscribers are read when the override makes this call, before Run. A handler that a
    /// wired call adds or removes therefore counts from the next event on, and an exception out of
    /// Run keeps the subscribers from being called.
    /// </summary>
    private void Raise<T>(EventKind kind, EventParam<T>? subscribers, T e)
    {
        Run(kind);
        subscribers?.Invoke(e);
    }
}
