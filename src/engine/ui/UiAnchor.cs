namespace Brambleway.Engine.Ui;

/// <summary>The point of its parent that a rectangle holds on to, or the sides that it stretches between.</summary>
public enum UiAnchor
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Fill,
    FillWidth,
    FillHeight,
    FillTop,
    FillBottom,
    FillLeft,
    FillRight,
}

internal static class UiAnchorExtensions
{
    /// <summary>The part of the parent that the anchor spans, in fractions of the parent's size.</summary>
    public static (Vector2 Start, Vector2 Length) Span(this UiAnchor anchor) => anchor switch
    {
        UiAnchor.Top => At(0.5f, 1),
        UiAnchor.Bottom => At(0.5f, 0),
        UiAnchor.Left => At(0, 0.5f),
        UiAnchor.Right => At(1, 0.5f),
        UiAnchor.TopLeft => At(0, 1),
        UiAnchor.TopRight => At(1, 1),
        UiAnchor.BottomLeft => At(0, 0),
        UiAnchor.BottomRight => At(1, 0),
        UiAnchor.Fill => (Vector2.Zero, Vector2.One),
        UiAnchor.FillWidth => Across(0.5f),
        UiAnchor.FillTop => Across(1),
        UiAnchor.FillBottom => Across(0),
        UiAnchor.FillHeight => Upright(0.5f),
        UiAnchor.FillLeft => Upright(0),
        UiAnchor.FillRight => Upright(1),
        _ => At(0.5f, 0.5f),
    };

    private static (Vector2, Vector2) At(float x, float y) => (new Vector2(x, y), Vector2.Zero);

    private static (Vector2, Vector2) Across(float y) => (new Vector2(0, y), Vector2.UnitX);

    private static (Vector2, Vector2) Upright(float x) => (new Vector2(x, 0), Vector2.UnitY);
}
