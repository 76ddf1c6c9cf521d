namespace Brambleway.Engine.Physics;

/// <summary>The extent of a figure that bones deform: a box that travels with its root bone.</summary>
public sealed class FigureExtent : Component
{
    public SceneObject? Bone { get; set; }

    /// <summary>The box, in the root bone's space.</summary>
    public Bounds Box { get; set; }
}
