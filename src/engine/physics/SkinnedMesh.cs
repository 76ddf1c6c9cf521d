namespace Brambleway.Engine.Physics;

/// <summary>The extent of a figure that bones deform: a box that travels with its root bone.</summary>
public sealed class SkinnedMesh : Component
{
    public SceneObject? RootBone { get; set; }

    /// <summary>The box, in the root bone's space.</summary>
    public Bounds LocalBounds { get; set; }
}
