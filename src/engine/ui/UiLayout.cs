namespace Brambleway.Engine.Ui;

/// <summary>Places the rectangles of its object's active children, at once whenever one of them changes.</summary>
public abstract class UiLayout : Component
{
    private readonly List<UiRect> _entries = [];
    private UiRect? _rect;
    private bool _isArranging;
    private bool _arrangeAgain;

    /// <summary>The margin kept at the left and right, and at the top and bottom.</summary>
    public Vector2 Padding { get; set => Change(ref field, value); }

    /// <summary>Where the entries gather when they do not fill the rectangle.</summary>
    public UiAnchor Align { get; set => Change(ref field, value); }

    /// <summary>Whether the rectangle grows and shrinks with the entries, along the way that they run.</summary>
    public bool FitContent { get; set => Change(ref field, value); }

    /// <summary>The axis along which more entries need more room: 0 for x, 1 for y.</summary>
    private protected abstract int Axis { get; }

    public void Arrange()
    {
        if (_rect is null || _isArranging || !Enabled)
        {
            return;
        }

        _isArranging = _arrangeAgain = true;
        _entries.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { Active: true } child && child.Get<UiRect>() is { } entry)
            {
                _entries.Add(entry);
            }
        }

        var needed = Measure(_entries, _rect.Area.Size - Padding * 2);
        if (FitContent)
        {
            _rect.Resize(_rect.Area.Size.WithElement(Axis, needed[Axis] + Padding[Axis] * 2));
        }

        var corner = _rect.Area.Min + Padding + (_rect.Area.Size - Padding * 2 - needed) * Align.Span().Start;
        Place(_entries, new Rect(corner, needed));
        _isArranging = false;
    }

    /// <summary>Arranges even before the object has been active, when no change is reported to it yet.</summary>
    internal void CatchUp()
    {
        if (_rect is null)
        {
            _rect = UiRect.Filling(Owner);
            _rect.Resized += Arrange;
        }

        Arrange();
    }

    protected override void OnEnable() => CatchUp();

    protected override void OnChildrenChanged() => Arrange();

    // Code often sets a new entry's position after adding it, so the layout has the last word in that frame.
    protected override void OnLateUpdate()
    {
        if (_arrangeAgain)
        {
            Arrange();
        }

        _arrangeAgain = false;
    }

    private protected abstract Vector2 Measure(List<UiRect> entries, Vector2 room);

    private protected abstract void Place(List<UiRect> entries, Rect block);

    private protected static void MoveCorner(UiRect entry, Vector2 lowerLeft)
    {
        var position = new Vector3(lowerLeft - entry.Area.Min, entry.Owner.LocalPosition.Z);
        if (position != entry.Owner.LocalPosition)
        {
            entry.Owner.LocalPosition = position;
        }
    }

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Arrange();
    }
}
