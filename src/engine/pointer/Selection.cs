/*
 * Holds the selected object and sends it selection and key events through Delivery. Select swaps
 * the object and tells the old and the new one; RouteKeys sends the frame event first, then
 * arrows, Enter and Back. The event objects are reused from one send to the next.
 */
using Brambleway.Engine.Inputs;

namespace Brambleway.Engine.Pointer;

/// <summary>The one selected object, which is where key presses go.</summary>
internal sealed class Selection(PointerEvent pointerEvent)
{
    private static readonly (Key Key, Vector2 Direction)[] Arrows =
    [
        (Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX), (Key.Up, Vector2.UnitY), (Key.Down, -Vector2.UnitY),
    ];

    private readonly ArrowKeyEvent _move = new();
    private readonly InputEvent _event = new();

    /// <summary>
    /// A selected object that is no longer alive reads as null, so RouteKeys then stops at once.
    /// </summary>
    public SceneObject? Current => _event.Selected.IsAlive() ? _event.Selected : null;

    public void Select(SceneObject? target)
    {
        if (target == Current)
        {
            return;
        }

        // Must precede the swap, because Send delivers to Current, which is still the old object
        // here.
        Send<ISelectionLostReceiver>(static (receiver, e) => receiver.OnSelectionLost(e));
        _event.Selected = _move.Selected = pointerEvent.Selected = target;
        Send<ISelectionGainedReceiver>(static (receiver, e) => receiver.OnSelectionGained(e));
    }

    public void RouteKeys()
    {
        if (Current is null)
        {
            return;
        }

        Send<ISelectedFrameReceiver>(static (receiver, e) => receiver.OnSelectedFrame(e));
        foreach (var (key, direction) in Arrows)
        {
            _move.Direction = direction;
            if (Input.KeyPressed(key))
            {
                // Current is read again for each send, so a receiver that changes the selection
                // redirects the keys after it.
                Delivery.Send<IArrowKeyReceiver, ArrowKeyEvent>(
                    Current, _move, static (receiver, e) => receiver.OnArrowKey(e));
            }
        }

        if (Input.KeyPressed(Key.Enter))
        {
            Send<IEnterKeyReceiver>(static (receiver, e) => receiver.OnEnterKey(e));
        }

        if (Input.KeyPressed(Key.Back))
        {
            Send<IBackKeyReceiver>(static (receiver, e) => receiver.OnBackKey(e));
        }
    }

    private void Send<T>(Action<T, InputEvent> call) where T : IReceiver => Delivery.Send(Current, _event, call);
}
