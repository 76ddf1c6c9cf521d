namespace Brambleway.Foundation.Helpers;

public partial class EngineHelper
{
    /// <summary>The angle in degrees, positive for a counter-clockwise turn; opposite directions give -180.</summary>
    public static float CalcIncludedAngle(Vector2 from, Vector2 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        var angle = lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1, 1)) * 57.29578f;
        return Vector2.Cross(from, to) > 0 ? angle : -angle;
    }

    /// <summary>The angle on the ground plane, of x and z.</summary>
    public static float CalcIncludedAngle(Vector3 from, Vector3 to) =>
        CalcIncludedAngle(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));

    /// <summary>The segment's nearest point and its distance; true when the point lies beside it.</summary>
    public static bool ClosestPointOnLine(
        Vector2 linePt1, Vector2 linePt2, Vector2 point, out Vector2 retPoint, out float d)
    {
        var direction = linePt2 - linePt1;
        var along = Vector2.Dot(point - linePt1, direction);
        var isBeside = along > 0 && along <= direction.LengthSquared();
        retPoint = isBeside ? linePt1 + direction * (along / direction.LengthSquared())
            : Vector2.Distance(point, linePt1) < Vector2.Distance(point, linePt2) ? linePt1
            : linePt2;
        d = Vector2.Distance(point, retPoint);
        return isBeside;
    }

    /// <summary>0 when the three points are in line; otherwise its sign tells the side.</summary>
    public static float IsPointOnLine(Vector2 p, Vector2 start, Vector2 end) => Vector2.Cross(start - p, end - p);

    /// <summary>Where the line through p1 and p2 meets that through p3 and p4; not finite for parallels.</summary>
    public static Vector2 CalcLineIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4) =>
        p1 + (p2 - p1) * (Vector2.Cross(p3 - p1, p4 - p3) / Vector2.Cross(p2 - p1, p4 - p3));

    /// <summary>By the even-odd rule.</summary>
    public static bool IsPointInPoly(Vector2 testPoint, Vector2[] poly)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var (a, b) = (poly[i], poly[j]);
            if (a.Y > testPoint.Y != b.Y > testPoint.Y
                && a.X + (b.X - a.X) * (a.Y - testPoint.Y) / (a.Y - b.Y) < testPoint.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>Drops, in one pass, points whose triangle with their neighbours has less than half that area.</summary>
    public static void OptimizePolygon(Vector2[] inpoints, out Vector2[] outpoints, float optimization)
    {
        var first = new Vector2Node { point = inpoints[0] };
        var last = first;
        foreach (var point in inpoints.AsSpan(1))
        {
            last = last.next = new Vector2Node { point = point };
        }

        last.next = first;
        var node = first;
        Vector2Node next;
        do
        {
            next = node.next;
            if (MathF.Abs(IsPointOnLine(next.point, node.point, next.next.point)) < optimization)
            {
                node.next = next.next;
            }
            else
            {
                node = next;
            }
        }
        while (node != first && next != first);

        List<Vector2> kept = [node.point];
        for (next = node.next; next != node; next = next.next)
        {
            kept.Add(next.point);
        }

        outpoints = [.. kept];
    }

    private sealed class Vector2Node
    {
        public Vector2 point;
        public Vector2Node next = null!;
    }
}
