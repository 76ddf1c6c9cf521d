namespace Brambleway.Engine.Pointer;

/// <summary>An arrow key that went down.</summary>
public sealed class ArrowKeyEvent : InputEvent
{
    /// <summary>One step along x or y, with y up.</summary>
    public Vector2 Direction { get; internal set; }
}
