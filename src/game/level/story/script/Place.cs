namespace Brambleway.Game.Level.Story.Script;

/// <summary>A point of a picture, written "120", "120,40", "granny", "granny.hand" or "granny.head+0,40".</summary>
/// <param name="Anchor">A figure, a prop or a landmark; null for the middle of the ground line.</param>
internal readonly record struct Place(string? Anchor, string? Part, Vector2 Offset)
{
    public static readonly string[] Landmarks = ["here", "home", "left", "right", "off"];
    public static readonly string[] Parts = ["feet", "middle", "hand", "mouth", "head", "top", "side"];

    /// <summary>The figure or prop that it is measured from, if any.</summary>
    public string? Thing => Landmarks.Contains(Anchor) ? null : Anchor;

    public static Place? Parse(string word)
    {
        if (Point(word) is { } point)
        {
            return new Place(null, null, point);
        }

        var halves = word.Split('+', 2);
        var names = halves[0].Split('.', 2);
        var offset = halves.Length == 1 ? Vector2.Zero : Point(halves[1]);
        var part = names.Length == 2 ? names[1] : null;
        return offset is not null && names[0] is [>= 'a' and <= 'z', ..] && (part is null || Parts.Contains(part))
            ? new Place(names[0], part, offset.Value)
            : null;
    }

    private static Vector2? Point(string text) => text.Split(',') switch
    {
        [var across] when Words.IsNumber(across, out var x) => new Vector2(x, 0),
        [var across, var up] when Words.IsNumber(across, out var x) && Words.IsNumber(up, out var y) => new(x, y),
        _ => null,
    };
}
