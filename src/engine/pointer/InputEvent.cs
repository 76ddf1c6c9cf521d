namespace Brambleway.Engine.Pointer;

/// <summary>What every receiver is told; the same instance is used again, so copy out what must last.</summary>
public class InputEvent
{
    /// <summary>The selected object, if any.</summary>
    public SceneObject? Selected { get; internal set; }
}
