namespace Brambleway.Engine.Physics;

/// <summary>Gives its object a shape that can be measured.</summary>
public sealed class MeshHolder : Component
{
    public Mesh? Mesh { get; set; }
}
