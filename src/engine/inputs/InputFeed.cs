namespace Brambleway.Engine.Inputs;

/// <summary>
/// Takes the host's input and deals it out to frames. A button changes at most once a frame, and the pointer stays
/// where it was pressed or released for that frame, so that the quickest click is seen whole and in its place.
/// </summary>
public sealed class InputFeed : Subsystem
{
    private readonly Queue<Change> _changes = new();
    private readonly ButtonState[] _keys = new ButtonState[Enum.GetValues<Key>().Length];
    private ButtonState _pointer;

    private enum Kind
    {
        Move,
        Pointer,
        Wheel,
        Key,
    }

    public override FramePhase Phase => FramePhase.Input;

    internal Vector2 Position { get; private set; } = -Screen.Size;

    internal Vector2 Wheel { get; private set; }

    internal ButtonState Pointer => _pointer;

    /// <summary>The latest press came down on an overlay, so code that polls the pointer must not see it.</summary>
    internal bool IsPressWithheld { get; set; }

    public void MovePointer(Vector2 screenPoint) => _changes.Enqueue(new Change(Kind.Move, screenPoint));

    public void SetPointer(bool down) => _changes.Enqueue(new Change(Kind.Pointer, Down: down));

    public void TurnWheel(Vector2 notches) => _changes.Enqueue(new Change(Kind.Wheel, notches));

    public void SetKey(Key key, bool down) => _changes.Enqueue(new Change(Kind.Key, Key: key, Down: down));

    public override void Step()
    {
        Wheel = default;
        _pointer.Changed = false;
        foreach (ref var key in _keys.AsSpan())
        {
            key.Changed = false;
        }

        while (!_pointer.Changed && _changes.TryPeek(out var change) && TryApply(change))
        {
            _changes.Dequeue();
        }
    }

    internal ButtonState StateOf(Key key) => _keys[(int)key];

    private bool TryApply(Change change)
    {
        switch (change.Kind)
        {
            case Kind.Move:
                Position = change.Amount;
                return true;
            case Kind.Wheel:
                Wheel += change.Amount;
                return true;
            case Kind.Pointer:
                return _pointer.TrySet(change.Down);
            default:
                return _keys[(int)change.Key].TrySet(change.Down);
        }
    }

    private readonly record struct Change(Kind Kind, Vector2 Amount = default, Key Key = default, bool Down = false);

    internal struct ButtonState
    {
        public bool Held;
        public bool Changed;

        public readonly bool Pressed => Changed && Held;

        public readonly bool Released => Changed && !Held;

        public bool TrySet(bool down)
        {
            if (down != Held && !Changed)
            {
                (Held, Changed) = (down, true);
            }

            return down == Held;
        }
    }
}
