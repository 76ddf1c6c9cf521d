namespace Brambleway.Engine.Physics;

/// <summary>A three-dimensional collider in its object's local space, which <see cref="SolidProbe"/> finds.</summary>
public abstract class Solid : Component
{
    /// <summary>How many times <paramref name="direction"/> it takes to meet the surface, or infinity.</summary>
    internal abstract float FirstCrossing(Vector3 origin, Vector3 direction);

    protected override void OnEnable() => Simulation.Current.Solids.Add(this);

    protected override void OnDisable() => Simulation.Current.Solids.Remove(this);
}
