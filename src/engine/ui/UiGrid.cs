namespace Brambleway.Engine.Ui;

/// <summary>Fills rows from the top with entries, each centred in a cell as large as the largest of them.</summary>
public sealed class UiGrid : UiLayout
{
    private Vector2 _cell;
    private int _columns;

    /// <summary>The gaps between columns and between rows.</summary>
    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>Entries in a row; 0 takes as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    private protected override int Axis => 1;

    private protected override Vector2 Measure(List<UiRect> entries, Vector2 room)
    {
        if (entries.Count == 0)
        {
            return Vector2.Zero;
        }

        _cell = Vector2.One;
        foreach (var entry in entries)
        {
            _cell = Vector2.Max(_cell, entry.Area.Size);
        }

        var fitting = (int)((room.X + Spacing.X) / (_cell.X + Spacing.X));
        _columns = Math.Clamp(Columns > 0 ? Columns : fitting, 1, entries.Count);
        return new Vector2(_columns, (entries.Count + _columns - 1) / _columns) * (_cell + Spacing) - Spacing;
    }

    private protected override void Place(List<UiRect> entries, Rect block)
    {
        var firstCell = block.Min + new Vector2(0, block.Height - _cell.Y);
        for (var i = 0; i < entries.Count; i++)
        {
            var cell = firstCell + new Vector2(i % _columns, -(i / _columns)) * (_cell + Spacing);
            MoveCorner(entries[i], cell + (_cell - entries[i].Area.Size) / 2);
        }
    }
}
