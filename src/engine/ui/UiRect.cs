namespace Brambleway.Engine.Ui;

/// <summary>Gives an object a rectangle that follows an anchor in its parent's rectangle.</summary>
/// <remarks>
/// The object's local position stays the truth, so code and tweens may set it freely. The rectangle only shifts it
/// by as much as its anchor moves.
/// </remarks>
public sealed class UiRect : Component
{
    private Vector2 _anchorPoint;
    private Rect _area;
    private bool _isPlaced;

    /// <summary>Raised after <see cref="Area"/> has changed.</summary>
    public event Action? Resized;

    public UiAnchor Anchor { get; set => Change(ref field, value); }

    /// <summary>The size; along a side that the anchor stretches, what is added to the parent's length.</summary>
    public Vector2 Size { get; set => Change(ref field, value); }

    /// <summary>Where the object's origin lies in the rectangle, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The pivot's distance from the anchor.</summary>
    public Vector2 Offset
    {
        get
        {
            EnsurePlaced();
            return Owner.LocalPosition.Flat() - _anchorPoint;
        }
        set => Owner.LocalPosition = new Vector3(_anchorPoint + value, Owner.LocalPosition.Z);
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Area
    {
        get
        {
            EnsurePlaced();
            return _area;
        }
    }

    public float Width => Area.Width;

    public float Height => Area.Height;

    /// <summary>The corners in the world: lower left, upper left, upper right, lower right.</summary>
    public Vector3[] WorldCorners() => [WorldPoint(0, 0), WorldPoint(0, 1), WorldPoint(1, 1), WorldPoint(1, 0)];

    /// <summary>The world position of a point given in fractions of the rectangle.</summary>
    public Vector3 WorldPoint(float x, float y) =>
        Owner.PointToWorld((Area.Min + Area.Size * new Vector2(x, y)).WithZ());

    /// <summary>The object's rectangle, added first if it has none.</summary>
    public static UiRect Of(SceneObject owner) => owner.GetOrAdd<UiRect>();

    /// <summary>The object's rectangle; if it has none, it is given one that fills its parent.</summary>
    public static UiRect Filling(SceneObject owner) =>
        owner.Get<UiRect>() ?? owner.Add(new UiRect { Anchor = UiAnchor.Fill });

    /// <summary>Sets <see cref="Size"/> so that the rectangle comes out at a size, stretched or not.</summary>
    public void Resize(Vector2 size) => Size = size - ParentArea().Size * Anchor.Span().Length;

    protected override void OnWake() => Place();

    protected override void OnParentChanged()
    {
        if (_isPlaced)
        {
            Place();
        }
    }

    private void EnsurePlaced()
    {
        if (!_isPlaced)
        {
            Place();
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (_isPlaced)
        {
            Place();
        }
    }

    private void Place()
    {
        var isFirst = !_isPlaced;
        _isPlaced = true;
        var parent = ParentArea();
        var (start, length) = Anchor.Span();
        var anchorPoint = parent.Min + parent.Size * (start + length * Pivot);
        if (anchorPoint != _anchorPoint)
        {
            Owner.LocalPosition += new Vector3(anchorPoint - _anchorPoint, 0);
        }

        _anchorPoint = anchorPoint;

        var size = Vector2.Max(parent.Size * length + Size, Vector2.Zero);
        var area = new Rect(-size * Pivot, size);
        if (area == _area && !isFirst)
        {
            return;
        }

        _area = area;
        PlaceBelow(Owner);
        Resized?.Invoke();
        Owner.Parent?.Get<UiLayout>()?.Arrange();
    }

    private static void PlaceBelow(SceneObject parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i].Get<UiRect>() is { } rect)
            {
                rect.Place();
            }
            else
            {
                PlaceBelow(parent.Children[i]);
            }
        }
    }

    // An object without a rectangle only groups its children: it hands on the size that it is given.
    private Rect ParentArea()
    {
        var size = Screen.Size;
        for (var above = Owner.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<UiRect>() is not { } rect)
            {
                continue;
            }

            if (above == Owner.Parent)
            {
                return rect.Area;
            }

            size = rect.Area.Size;
            break;
        }

        return Rect.FromCenter(Vector2.Zero, size);
    }
}
