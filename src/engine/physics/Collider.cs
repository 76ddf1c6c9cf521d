using Aether = nkast.Aether.Physics2D;

namespace Brambleway.Engine.Physics;

/// <summary>
/// A flat shape in its object's local space. Probes and pointers find any collider; only one that is on or under
/// a <see cref="Body"/> is bumped into, so buttons and drop targets never get in the way of a falling thing.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Where the shape's centre lies.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The area that the shape covers in the world.</summary>
    internal float WorldArea => Area * MathF.Abs(ToWorld.GetDeterminant());

    internal Matrix3x2 ToWorld => Matrix3x2.CreateTranslation(Offset) * PhysicsPlane.ToWorld(Owner);

    private protected abstract float Area { get; }

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(ToWorld, out var toLocal) && Encloses(Vector2.Transform(worldPoint, toLocal));

    /// <summary>
    /// How many times <paramref name="direction"/> it takes to reach the shape from outside, or infinity.
    /// </summary>
    internal float Reach(Vector2 origin, Vector2 direction) => Matrix3x2.Invert(ToWorld, out var toLocal)
        ? FirstCrossing(Vector2.Transform(origin, toLocal), Vector2.TransformNormal(direction, toLocal))
        : float.PositiveInfinity;

    /// <summary>The shape as the convex pieces that the solver works with.</summary>
    internal abstract IEnumerable<Aether.Collision.Shapes.Shape> Pieces(Matrix3x2 toBody);

    private protected abstract bool Encloses(Vector2 point);

    private protected abstract float FirstCrossing(Vector2 origin, Vector2 direction);

    protected override void OnEnable() => Simulation.Current.Add(this);

    protected override void OnDisable() => Simulation.Current.Remove(this);
}
