using Brambleway.Engine.Inputs;

namespace Brambleway.Engine.Pointer;

/// <summary>Finds what is under the pointer each frame and sends it, or an ancestor, the events.</summary>
public sealed class PointerRouter : Subsystem
{
    private readonly List<PointerHit> _hits = [];
    private readonly Selection _selection;
    private readonly Gesture _gesture;

    public PointerRouter()
    {
        var state = new PointerEvent();
        _selection = new Selection(state);
        _gesture = new Gesture(state, _selection);
    }

    public static PointerRouter Current => World.Get<PointerRouter>();

    public override FramePhase Phase => FramePhase.Pointer;

    /// <summary>The object that gets key events. A press selects the object that takes it, or nothing.</summary>
    public SceneObject? Selected { get => _selection.Current; set => _selection.Select(value); }

    /// <summary>The object that a press came down on, until it ends or a drag takes it over.</summary>
    internal SceneObject? Held => _gesture.Held;

    internal List<Picker> Pickers { get; } = [];

    internal HashSet<PointerSwitch> SwitchedOffBy { get; } = [];

    /// <summary>Replaces the list's contents with everything under a screen point, topmost first.</summary>
    public void PickAll(Vector2 screenPoint, List<PointerHit> hits)
    {
        hits.Clear();
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(screenPoint))
        {
            return;
        }

        foreach (var picker in Pickers)
        {
            if (picker.IgnoresSwitch || SwitchedOffBy.Count == 0)
            {
                picker.Pick(screenPoint, hits);
            }
        }

        // An insertion sort, since hits of equal rank must stay as their picker gave them.
        for (var i = 1; i < hits.Count; i++)
        {
            for (var j = i; j > 0 && Rank(hits[j]).CompareTo(Rank(hits[j - 1])) > 0; j--)
            {
                (hits[j], hits[j - 1]) = (hits[j - 1], hits[j]);
            }
        }
    }

    public override void Step()
    {
        PickAll(Input.PointerPosition, _hits);
        var top = _hits.Count > 0 ? _hits[0] : default;
        _gesture.Move(Input.PointerPosition, top.Target);
        var feed = World.Get<InputFeed>();
        if (feed.Pointer.Pressed)
        {
            feed.IsPressWithheld = top.Picker is { IgnoresSwitch: true };
            _gesture.Press(top.Picker);
        }

        if (feed.Pointer.Released)
        {
            _gesture.Release();
        }

        if (Input.Wheel != Vector2.Zero)
        {
            _gesture.TurnWheel(Input.Wheel);
        }

        if (SwitchedOffBy.Count == 0)
        {
            _selection.RouteKeys();
        }
    }

    private static (bool, float, int) Rank(PointerHit hit) =>
        (hit.Picker.IsInterface, hit.Picker.Camera?.Depth ?? 0, hit.Order);
}
