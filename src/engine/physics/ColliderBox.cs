/*
 * Describes a rectangle centred on its local origin, leaving ray crossings and solver pieces to
 * Outline, which works on the four corners.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Brambleway.Engine.Physics;

/// <summary>A rectangular collider.</summary>
public sealed class ColliderBox : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override float Area => MathF.Abs(Size.X * Size.Y);

    private Vector2[] Corners => [Size / 2, new(-Size.X / 2, Size.Y / 2), -Size / 2, new(Size.X / 2, -Size.Y / 2)];

    internal override IEnumerable<Shape> Pieces(Matrix3x2 toBody) => Outline.Pieces(Corners, toBody);

    /// <summary>
    /// Absolute values make a negative Size enclose the same points as a positive one; the edges
    /// count as inside.
    /// </summary>
    private protected override bool Encloses(Vector2 point) =>
        Vector2.LessThanOrEqualAll(Vector2.Abs(point), Vector2.Abs(Size) / 2);

    private protected override float FirstCrossing(Vector2 origin, Vector2 direction) =>
        Outline.FirstCrossing(Corners, origin, direction);
}
