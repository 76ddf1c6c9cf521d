/*
 * Passes pointer, selection and key events on to the calls listed under their kind in Calls,
 * without the event's own data. Because it implements all these receiver interfaces,
 * Delivery.Nearest stops at a running relay for any of these kinds, wired or not, so a click, drag
 * or wheel receiver on an ancestor is not reached from below it.
 */
namespace Brambleway.Engine.Pointer;

/// <summary>Takes every kind of event and makes the calls that a scene file has wired to it.</summary>
public class EventRelay : Component,
    IEnterReceiver, IExitReceiver, IPressReceiver, IReleaseReceiver, IClickReceiver, IWheelReceiver,
    IDragReadyReceiver, IDragStartReceiver, IDragReceiver, IDragEndReceiver, IDropReceiver,
    ISelectionGainedReceiver, ISelectionLostReceiver, ISelectedFrameReceiver, IArrowKeyReceiver,
    IEnterKeyReceiver, IBackKeyReceiver
{
    public Dictionary<EventKind, List<SceneCall>> Calls { get; set; } = [];

    /// <summary>
    /// An override must call the base method, or Run, if the calls wired to its kind are still to
    /// be made.
    /// </summary>
    public virtual void OnPointerEnter(PointerEvent e) => Run(EventKind.Enter);

    public virtual void OnPointerExit(PointerEvent e) => Run(EventKind.Exit);

    public virtual void OnPointerDown(PointerEvent e) => Run(EventKind.Press);

    public virtual void OnPointerUp(PointerEvent e) => Run(EventKind.Release);

    public virtual void OnPointerClick(PointerEvent e) => Run(EventKind.Click);

    public virtual void OnInitializePotentialDrag(PointerEvent e) => Run(EventKind.DragReady);

    public virtual void OnBeginDrag(PointerEvent e) => Run(EventKind.DragStart);

    public virtual void OnDrag(PointerEvent e) => Run(EventKind.Drag);

    public virtual void OnEndDrag(PointerEvent e) => Run(EventKind.DragEnd);

    public virtual void OnDropped(PointerEvent e) => Run(EventKind.Drop);

    public virtual void OnWheel(PointerEvent e) => Run(EventKind.Wheel);

    public virtual void OnSelectionGained(InputEvent e) => Run(EventKind.Select);

    public virtual void OnSelectionLost(InputEvent e) => Run(EventKind.Deselect);

    public virtual void OnSelectedFrame(InputEvent e) => Run(EventKind.SelectedFrame);

    public virtual void OnArrowKey(ArrowKeyEvent e) => Run(EventKind.Move);

    public virtual void OnEnterKey(InputEvent e) => Run(EventKind.Submit);

    public virtual void OnBackKey(InputEvent e) => Run(EventKind.Cancel);

    /// <summary>Makes the calls wired to a kind of event.</summary>
    protected void Run(EventKind kind)
    {
        // A kind without an entry does nothing. Calls run in list order, and none may change this
        // list, as ForEach would then throw.
        if (Calls.TryGetValue(kind, out var calls))
        {
            calls.ForEach(static call => call.Invoke());
        }
    }
}
