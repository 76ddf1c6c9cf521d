/*
 * Carries a rectangle's corners through a transformation that may turn or skew it, which a plain
 * rectangle could not record. Between and Of build it, and CopyTo hands it to vertex arrays.
 */
using SkiaSharp;

namespace Brambleway.Engine.Drawing;

/// <summary>Four corners, in order around the edge.</summary>
internal readonly record struct Quad(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    public SKRect Bounds
    {
        get
        {
            // After a rotation any corner may be the outermost, so all four are compared.
            var min = Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D));
            var max = Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D));
            return new SKRect(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>
    /// QuadBatch joins corners 0-1-2 and 0-2-3 into triangles, so this order must go around the
    /// edge.
    /// </summary>
    public static Quad Between(Vector2 from, Vector2 to) => new(from, new(to.X, from.Y), to, new(from.X, to.Y));

    public static Quad Of(Rect area, in Matrix3x2 matrix) => Between(area.Min, area.Max).Transformed(matrix);

    public Quad Transformed(in Matrix3x2 matrix) => new(
        Vector2.Transform(A, matrix),
        Vector2.Transform(B, matrix),
        Vector2.Transform(C, matrix),
        Vector2.Transform(D, matrix));

    public void CopyTo(Span<Vector2> corners) => (corners[0], corners[1], corners[2], corners[3]) = (A, B, C, D);
}
