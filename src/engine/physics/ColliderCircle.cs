/*
 * Tests points and rays against a circle about the local origin, and gives the solver one circle
 * sized by world area.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Brambleway.Engine.Physics;

/// <summary>A round collider. Stretched unevenly, it rolls as a circle of the same area.</summary>
public sealed class ColliderCircle : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override float Area => MathF.PI * Radius * Radius;

    /// <summary>
    /// A radius of 0.5 scaled by 4 and 1 becomes sqrt(0.25 * 4) = 1.
    /// </summary>
    internal override IEnumerable<Shape> Pieces(Matrix3x2 toBody) =>
        [new CircleShape(MathF.Sqrt(WorldArea / MathF.PI), 1) { Position = toBody.Translation.ToSolver() }];

    private protected override bool Encloses(Vector2 point) => point.LengthSquared() <= Radius * Radius;

    private protected override float FirstCrossing(Vector2 origin, Vector2 direction)
    {
        // The ray's closest approach to the centre, in multiples of direction. From (-2, 0) along
        // (1, 0) with radius 0.5, nearest is 2, depth 0.25 and the answer 1.5.
        float nearest = -Vector2.Dot(origin, direction) / direction.LengthSquared();
        float depth = Radius * Radius - (origin + nearest * direction).LengthSquared();
        return nearest >= 0 && depth >= 0
            ? nearest - MathF.Sqrt(depth / direction.LengthSquared())
            : float.PositiveInfinity;
    }
}
