/*
 * Keeps the state of one pointer between calls: Move stores the position and hit in the shared
 * PointerEvent, and Press, Release and TurnWheel act on what it stored last. Press settles which
 * objects get the release, the click and the drag; Move starts the drag, and Release ends both
 * press and drag. Targets come from Delivery.Nearest, so an ancestor can take an event, and
 * Delivery.Send drops it when the target is missing or inactive.
 */
namespace Brambleway.Engine.Pointer;

/// <summary>Turns the pointer's moves, presses and releases into hover, click and drag events.</summary>
internal sealed class Gesture(PointerEvent state, Selection selection)
{
    /// <summary>How far a press may wander, in screen points, and still be a click.</summary>
    private const float DragThreshold = 14;

    private List<SceneObject> _hovered = [];
    private List<SceneObject> _wasHovered = [];
    private SceneObject? _pressed;
    private SceneObject? _clickable;
    private SceneObject? _draggable;
    private bool _isDragging;

    /// <summary>The object that a press came down on, until it ends or is taken over by a drag.</summary>
    public SceneObject? Held { get; private set; }

    public void Move(Vector2 position, SceneObject? hit)
    {
        state.Delta = position - state.Position;
        state.Position = position;
        state.Hit = hit;
        Hover();
        if (_draggable is null || state.Delta == Vector2.Zero)
        {
            return;
        }

        // Measured from the press, not from the last move: 8 points and then 6 more in line start
        // a drag. The same call then sends OnDrag too, with a Delta of 6.
        if (!_isDragging && Vector2.Distance(position, state.PressPosition) >= DragThreshold)
        {
            StartDrag();
        }

        if (_isDragging)
        {
            Send<IDragReceiver>(_draggable, static (receiver, e) => receiver.OnDrag(e));
        }
    }

    public void Press(Picker? picker)
    {
        var hit = Held = state.Hit;
        state.PressPosition = state.Position;
        state.PressCamera = picker?.Camera;
        state.CanClick = true;
        // Without a press receiver, an object that takes only releases is remembered, so that it
        // still gets OnPointerUp.
        _pressed = Delivery.Nearest<IPressReceiver>(hit) ?? Delivery.Nearest<IReleaseReceiver>(hit);
        _clickable = Delivery.Nearest<IClickReceiver>(hit);

        selection.Select(Delivery.Nearest<ISelectionGainedReceiver>(hit) ?? _clickable ?? _pressed);
        Send<IPressReceiver>(_pressed, static (receiver, e) => receiver.OnPointerDown(e));
        _draggable = Delivery.Nearest<IDragReceiver>(hit) ?? Delivery.Nearest<IDragStartReceiver>(hit)
            ?? Delivery.Nearest<IDragEndReceiver>(hit);
        Send<IDragReadyReceiver>(_draggable, static (receiver, e) => receiver.OnInitializePotentialDrag(e));
    }

    public void Release()
    {
        EndPress();
        // The nearest click receiver must be the one found at the press; the hit itself may
        // differ, as between two children of one button.
        if (state.CanClick && Delivery.Nearest<IClickReceiver>(state.Hit) == _clickable)
        {
            Send<IClickReceiver>(_clickable, static (receiver, e) => receiver.OnPointerClick(e));
        }

        if (_isDragging)
        {
            // The drop goes to what lies under the pointer, before the dragged object is told that
            // its drag is over.
            Bubble<IDropReceiver>(static (receiver, e) => receiver.OnDropped(e));
            Send<IDragEndReceiver>(_draggable, static (receiver, e) => receiver.OnEndDrag(e));
        }

        _clickable = _draggable = null;
        _isDragging = state.CanClick = false;
    }

    public void TurnWheel(Vector2 notches)
    {
        state.Wheel = notches;
        Bubble<IWheelReceiver>(static (receiver, e) => receiver.OnWheel(e));
        state.Wheel = Vector2.Zero;
    }

    private void StartDrag()
    {
        _isDragging = true;

        // A list that starts to scroll takes the press away from the entry under the finger.
        state.CanClick &= _clickable == _draggable;
        if (_pressed != _draggable)
        {
            EndPress();
        }

        Send<IDragStartReceiver>(_draggable, static (receiver, e) => receiver.OnBeginDrag(e));
    }

    /// <summary>
    /// Runs at release, or earlier when a drag takes over. Clearing _pressed keeps a later release
    /// from sending OnPointerUp again.
    /// </summary>
    private void EndPress()
    {
        Send<IReleaseReceiver>(_pressed, static (receiver, e) => receiver.OnPointerUp(e));
        Held = _pressed = null;
    }

    /// <summary>
    /// Compares the hit object and its ancestors with those of the last move: going from one child
    /// of a panel to another sends an exit, then an enter, and nothing to the panel.
    /// </summary>
    private void Hover()
    {
        (_hovered, _wasHovered) = (_wasHovered, _hovered);
        _hovered.Clear();
        for (var target = state.Hit; target is not null; target = target.Parent)
        {
            _hovered.Add(target);
        }

        foreach (var target in _wasHovered)
        {
            if (!_hovered.Contains(target))
            {
                Send<IExitReceiver>(target, static (receiver, e) => receiver.OnPointerExit(e));
            }
        }

        foreach (var target in _hovered)
        {
            if (!_wasHovered.Contains(target))
            {
                Send<IEnterReceiver>(target, static (receiver, e) => receiver.OnPointerEnter(e));
            }
        }
    }

    private void Bubble<T>(Action<T, PointerEvent> call) where T : IReceiver =>
        Send(Delivery.Nearest<T>(state.Hit), call);

    private void Send<T>(SceneObject? target, Action<T, PointerEvent> call) where T : IReceiver =>
        Delivery.Send(target, state, call);
}
