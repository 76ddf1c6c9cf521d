namespace Brambleway.Game.Level.Story.Staging;

/// <summary>A picture's frame, in design pixels from the screen's middle, and how much it enlarges its set.</summary>
public readonly record struct Panel(Rect Frame, float Zoom)
{
    public const int Most = 4;

    private const float Gutter = 24;

    private static readonly Rect Page = new(-415, -476, 830, 1134);

    /// <summary>All of a backdrop, measured like everything on a set from the middle of the ground line.</summary>
    public static Rect Backdrop { get; } = new(-415, -30, 830, 1134);

    /// <summary>The part of the set that is seen while the camera is at home.</summary>
    public Rect View => ViewOf(Vector2.Zero, 1);

    public static Panel Of(int index, int count, float zoom)
    {
        var (columns, rows) = count == Most ? (2, 2) : (1, count);
        var size = ((Page.Size + new Vector2(Gutter)) / new Vector2(columns, rows)) - new Vector2(Gutter);
        var (row, column) = Math.DivRem(index, columns);
        var corner = new Vector2(Page.X + (column * (size.X + Gutter)), Page.Top - size.Y - (row * (size.Y + Gutter)));
        return new Panel(new Rect(corner, size), zoom);
    }

    public static float UsualZoom(int pictures) => pictures switch
    {
        1 => 1.48f,
        2 => 1.15f,
        _ => 1,
    };

    public static float[] UsualPlaces(int pictures, int slots) => (pictures, slots) switch
    {
        (_, 1) => [0],
        (Most, 2) => [-112, 112],
        (Most, _) => [-130, 0, 130],
        (_, 2) => [-105, 121],
        _ => [-210, 0, 210],
    };

    /// <summary>What a camera sees that looks as nearly at the point as the backdrop's edges let it.</summary>
    public Rect ViewOf(Vector2 focus, float closer)
    {
        var size = Frame.Size / (Zoom * MathF.Max(closer, 1 / Zoom));
        return new Rect(Vector2.Clamp(focus - (size / 2), Backdrop.Min, Backdrop.Max - size), size);
    }

    public float ScaleFor(Rect view) => Frame.Width / view.Width;

    /// <summary>Where the set must stand, from the frame's middle, for that view to fill the frame.</summary>
    public Vector2 ShiftFor(Rect view) => -view.Center * ScaleFor(view);
}
