using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Pointer;

/// <summary>The pointer's state at an event, in screen points.</summary>
public sealed class PointerEvent : InputEvent
{
    public Vector2 Position { get; set; }

    /// <summary>How far the pointer has moved since the previous event.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The camera through which the press found its object.</summary>
    public Camera? PressCamera { get; set; }

    /// <summary>Notches that the wheel turned; y is positive away from the player.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Hit { get; set; }

    /// <summary>Whether the press can still end in a click; a receiver clears it to use the press up.</summary>
    public bool CanClick { get; set; }

    /// <summary>A copy to keep: the event itself is reused as the pointer moves on.</summary>
    public PointerEvent Snapshot() => (PointerEvent)MemberwiseClone();
}
