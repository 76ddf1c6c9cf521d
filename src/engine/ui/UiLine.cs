namespace Brambleway.Engine.Ui;

/// <summary>A layout that puts its entries one after another, each at its own size.</summary>
public abstract class UiLine : UiLayout
{
    /// <summary>The gap between neighbours.</summary>
    public float Spacing { get; set => Change(ref field, value); }

    private protected override Vector2 Measure(List<UiRect> entries, Vector2 room)
    {
        var size = Vector2.Zero;
        foreach (var entry in entries)
        {
            size[Axis] += entry.Area.Size[Axis];
            size[1 - Axis] = Math.Max(size[1 - Axis], entry.Area.Size[1 - Axis]);
        }

        size[Axis] += Spacing * Math.Max(0, entries.Count - 1);
        return size;
    }

    private protected override void Place(List<UiRect> entries, Rect block)
    {
        var used = 0f;
        foreach (var entry in entries)
        {
            var slack = block.Size - entry.Area.Size;
            var corner = slack * Align.Span().Start;
            corner[Axis] = Axis == 0 ? used : slack.Y - used;
            MoveCorner(entry, block.Min + corner);
            used += entry.Area.Size[Axis] + Spacing;
        }
    }
}

/// <summary>Lines entries up from left to right.</summary>
public sealed class UiRow : UiLine
{
    private protected override int Axis => 0;
}

/// <summary>Stacks entries from top to bottom.</summary>
public sealed class UiColumn : UiLine
{
    private protected override int Axis => 1;
}
