/*
 * Measures, tests and splits an outline whose last corner joins back to its first. The colliders
 * pass corners in their local space, and only Pieces transforms them, into the body's space. No
 * state is kept between calls.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Brambleway.Engine.Physics;

/// <summary>The geometry of a closed run of corners, convex or not, wound either way.</summary>
internal static class Outline
{
    public static float Area(ReadOnlySpan<Vector2> corners)
    {
        // Cross products of neighbouring corners add up to twice the area, negative when wound
        // clockwise, hence the absolute value. A unit square from the origin gives 0 + 1 + 1 + 0 =
        // 2, so 1.
        float twice = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            twice += Vector2.Cross(corners[i], corners[(i + 1) % corners.Length]);
        }

        return MathF.Abs(twice) / 2;
    }

    public static bool Encloses(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        bool inside = false;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 a = corners[i], b = corners[(i + 1) % corners.Length];
            // Flips for each edge to the right of the point. The uneven comparison counts a shared
            // corner once and skips level edges, which would divide by zero.
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    public static float FirstCrossing(ReadOnlySpan<Vector2> corners, Vector2 origin, Vector2 direction)
    {
        float first = float.PositiveInfinity;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 start = corners[i] - origin, edge = corners[(i + 1) % corners.Length] - corners[i];
            // A parallel edge divides by zero, and the result then fails both range checks.
            float slant = Vector2.Cross(direction, edge);
            // Solves origin + alongRay * direction = corner + alongEdge * edge, so the answer is
            // in multiples of direction.
            float alongRay = Vector2.Cross(start, edge) / slant, alongEdge = Vector2.Cross(start, direction) / slant;
            if (alongRay >= 0 && alongEdge is >= 0 and <= 1)
            {
                first = MathF.Min(first, alongRay);
            }
        }

        return first;
    }

    public static IEnumerable<Shape> Pieces(Vector2[] corners, Matrix3x2 toBody)
    {
        var outline = new Vertices(corners.Select(corner => Vector2.Transform(corner, toBody).ToSolver()));
        // A mirroring toBody reverses the winding, and the partition needs it counter-clockwise.
        outline.ForceCounterClockWise();
        // Density 1 makes mass equal area, which Body.Weigh then scales.
        return Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit)
            .Select(piece => new PolygonShape(piece, 1));
    }
}
