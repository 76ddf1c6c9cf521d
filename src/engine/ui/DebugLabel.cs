namespace Brambleway.Engine.Ui;

/// <summary>Text for testers that is drawn above everything and never catches the pointer.</summary>
public static class DebugLabel
{
    private const int Depth = 1000;

    /// <summary>Shows a label until the root of its object is destroyed.</summary>
    /// <param name="area">In screen points, with y measured down from the top of the screen.</param>
    public static UiText Show(Rect area)
    {
        var label = new SceneObject("Label", UiOverlay.Create("Debug label", Depth).Owner);
        label.Add(new UiRect { Anchor = UiAnchor.TopLeft, Pivot = Vector2.UnitY, Size = area.Size }).Offset =
            new Vector2(area.X, -area.Y);
        var text = label.Add<UiText>();
        text.Format = text.Format with { Tags = false };
        return text;
    }
}
