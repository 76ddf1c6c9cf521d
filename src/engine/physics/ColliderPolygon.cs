/*
 * Hands its points, wound either way, to Outline for every measurement and for the solver's convex
 * pieces; with no points the area is 0 and nothing is enclosed or crossed.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Brambleway.Engine.Physics;

/// <summary>A collider of any outline that does not cross itself.</summary>
public sealed class ColliderPolygon : Collider
{
    public Vector2[] Points { get; set; } = [];

    private protected override float Area => Outline.Area(Points);

    internal override IEnumerable<Shape> Pieces(Matrix3x2 toBody) => Outline.Pieces(Points, toBody);

    private protected override bool Encloses(Vector2 point) => Outline.Encloses(Points, point);

    private protected override float FirstCrossing(Vector2 origin, Vector2 direction) =>
        Outline.FirstCrossing(Points, origin, direction);
}
