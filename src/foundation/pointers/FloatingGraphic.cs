using System.Collections;
using Brambleway.Engine.Pointer;
using Brambleway.Engine.Ui;

namespace Brambleway.Foundation.Pointers;

/// <summary>An element, anchored at its parent's centre, that can be dragged and jumps to the nearest edge.</summary>
public class FloatingGraphic : Component, IDragReceiver, IDragStartReceiver, IDragEndReceiver, IDragReadyReceiver
{
    public Action<UiRect>? OnAdhereLeft;
    public Action<UiRect>? OnAdhereRight;
    public Action<UiRect>? OnAdhereUp;
    public Action<UiRect>? OnAdhereDown;
    public Action<PointerEvent>? OnPotentialDrag;

    /// <summary>Added to the places of the left, top, right and bottom edge, in that order.</summary>
    public Vector4 offset;

    private UiRect? _rectTransform;
    private UiCanvas? _canvas;

    private UiRect Element => _rectTransform.IsAlive() ? _rectTransform : _rectTransform = UiRect.Of(Owner);

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Delta.LengthSquared() >= 1e-10f)
        {
            Element.Offset += pointer.Delta / (_canvas.IsAlive() ? _canvas.Magnification : 1);
        }
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) => AdhereEdge();

    public void OnInitializePotentialDrag(PointerEvent pointer) => OnPotentialDrag?.Invoke(pointer);

    protected override void OnStart()
    {
        // The topmost object may be a mere holder of a canvas and its camera.
        _canvas = Owner.Root.Get<UiCanvas>() ?? Owner.GetInParents<UiCanvas>();
        AdhereEdge();
    }

    internal void AdhereEdge()
    {
        if (Owner.Parent?.Get<UiRect>() is not { } parent)
        {
            return;
        }

        var half = parent.Area.Size / 2;
        var at = Element.Offset;
        var (x, onSide) = at.X <= 0 ? (offset.X - half.X, OnAdhereLeft) : (half.X + offset.Z, OnAdhereRight);
        var (y, onEnd) = at.Y <= 0 ? (offset.W - half.Y, OnAdhereDown) : (half.Y + offset.Y, OnAdhereUp);
        StartRoutine(MathF.Abs(x - at.X) <= MathF.Abs(y - at.Y)
            ? Move(at with { X = x }, onSide)
            : Move(at with { Y = y }, onEnd));
    }

    private IEnumerator Move(Vector2 target, Action<UiRect>? callback)
    {
        yield return null;
        Element.Offset = target;
        callback?.Invoke(Element);
    }
}
