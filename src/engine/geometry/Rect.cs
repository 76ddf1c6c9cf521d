/*
 * Stores one corner and a size and derives the far edges, centre and tests from them; the
 * factories reduce two corners, a centre or four numbers to that form.
 */
namespace Brambleway.Engine.Geometry;

/// <summary>An upright rectangle, given by its lower left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height) : IDataValue<Rect>
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    /// <summary>
    /// Takes any two opposite corners: (3, 1) and (1, 4) give the corner (1, 1) and the size (2,
    /// 3).
    /// </summary>
    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    public static Rect FromData(DataNode node, DataBinder binder)
    {
        var numbers = node.AsNumbers(4, 4);
        return new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    /// <summary>
    /// The left and bottom edges count as inside, the right and top do not, so rectangles side by
    /// side don't both claim a point on their shared edge.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public bool Overlaps(Rect other) => other.X < Right && other.Right > X && other.Y < Top && other.Top > Y;

    public Rect Including(Vector2 point) => FromCorners(Vector2.Min(Min, point), Vector2.Max(Max, point));
}
