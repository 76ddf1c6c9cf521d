/*
 * Stores a box as centre and full size, and derives its corners from them. Growing goes through
 * the corners and back; transforming moves the centre and adds up the absolute extents of the
 * three turned edges.
 */
namespace Brambleway.Engine.Geometry;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Min => Center - (Size / 2);

    public Vector3 Max => Center + (Size / 2);

    /// <summary>
    /// Takes opposite corners in either order, since Abs keeps the size from going negative.
    /// </summary>
    public static Bounds FromCorners(Vector3 a, Vector3 b) => new((a + b) / 2, Vector3.Abs(b - a));

    /// <summary>
    /// A default box is a point at the origin, so growing one keeps the origin inside.
    /// </summary>
    public Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    /// <summary>The smallest box that holds this one after the transformation.</summary>
    public Bounds Transformed(Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        Vector3.Abs(Vector3.TransformNormal(Size * Vector3.UnitX, matrix))
        + Vector3.Abs(Vector3.TransformNormal(Size * Vector3.UnitY, matrix))
        + Vector3.Abs(Vector3.TransformNormal(Size * Vector3.UnitZ, matrix)));
}
