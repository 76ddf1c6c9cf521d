using Brambleway.Engine.Pointer;

namespace Brambleway.Engine.Ui;

/// <summary>Moves content behind a clipping viewport by drag, fling and wheel; disabled, only code moves it.</summary>
public sealed class UiScrollView : Component,
    IUiTarget, IDragReadyReceiver, IDragStartReceiver, IDragReceiver, IDragEndReceiver, IWheelReceiver
{
    private const float WheelStep = 160;

    // Rates at which a quantity dies away, per second.
    private const float Friction = 2.6f;
    private const float WheelEasing = 18;
    private const float SpringBack = 14;
    private const float SpeedSmoothing = 20;

    // In pixels a second. A press on a list that moves faster than CatchSpeed only stops it.
    private const float RestSpeed = 8;
    private const float CatchSpeed = 250;

    // However far the finger goes, content comes at most this far past its end.
    private const float MaxStretch = 160;

    // Distances count from the content's upper left corner, to the right and down.
    private Vector2 _scrolled;
    private Vector2 _lastFrameScrolled;
    private Vector2 _speed;
    private Vector2 _wheelLeft;
    private Vector2 _dragged;
    private bool _isDragging;
    private bool? _vertical;

    /// <summary>The window onto the content: by default the child "Viewport", or else the view itself.</summary>
    public UiRect? Viewport
    {
        get => field ??= Owner.Find("Viewport") is { } child ? UiRect.Filling(child) : Rect;
        set;
    }

    /// <summary>What is moved: by default the viewport's child "Content".</summary>
    public UiRect? Content
    {
        get => field ??= Viewport?.Owner.Find("Content") is { } child ? UiRect.Filling(child) : null;
        set;
    }

    public bool Horizontal { get; set; }

    /// <summary>On by default unless the view is <see cref="Horizontal"/>.</summary>
    public bool Vertical { get => _vertical ?? !Horizontal; set => _vertical = value; }

    /// <summary>From 0 at the left end to 1 at the right end.</summary>
    public float HorizontalPosition { get => Fraction(0); set => JumpTo(0, value); }

    /// <summary>From 0 at the bottom to 1 at the top.</summary>
    public float VerticalPosition { get => 1 - Fraction(1); set => JumpTo(1, 1 - value); }

    public UiRect Rect => field ??= UiRect.Filling(Owner);

    public bool CatchesPointer => true;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Range
    {
        get
        {
            if (Content is null || Viewport is null)
            {
                return Vector2.Zero;
            }

            if (Content.Get<UiLayout>() is { IsAwake: false } layout)
            {
                layout.CatchUp();
            }

            return Vector2.Max(Content.Area.Size - Viewport.Area.Size, Vector2.Zero) * Axes;
        }
    }

    public void OnInitializePotentialDrag(PointerEvent e)
    {
        e.CanClick &= _speed.Length() < CatchSpeed;
        Stop();
    }

    public void OnBeginDrag(PointerEvent e)
    {
        _isDragging = true;
        _dragged = _lastFrameScrolled = _scrolled;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_isDragging || e.PressCamera is not { } camera)
        {
            return;
        }

        var moved = camera.PointOn(Owner, e.Position) - camera.PointOn(Owner, e.Position - e.Delta);
        if (float.IsNaN(moved.X))
        {
            return;
        }

        _dragged += new Vector2(-moved.X, moved.Y) * Axes;
        var excess = _dragged - Limit(_dragged);
        ScrollTo(Limit(_dragged) + excess * MaxStretch / (Vector2.Abs(excess) + new Vector2(MaxStretch * 2)));
    }

    public void OnEndDrag(PointerEvent e) => _isDragging = false;

    public void OnWheel(PointerEvent e)
    {
        // Most mice have one wheel, so it also serves a list that only runs sideways.
        var notches = new Vector2(Vertical ? e.Wheel.X : e.Wheel.X - e.Wheel.Y, -e.Wheel.Y);
        _speed = Vector2.Zero;
        _wheelLeft = Limit(_scrolled + _wheelLeft + notches * WheelStep) - _scrolled;
    }

    protected override void OnWake()
    {
        // The view's own rectangle comes first, since the other two may be measured from it.
        _ = Rect;
        if (Viewport is null || Content is null)
        {
            return;
        }

        Viewport.Owner.GetOrAdd<UiMask>();
        Content.Resized += Settle;
        Viewport.Resized += Settle;
        Settle();
    }

    protected override void OnDisable()
    {
        _isDragging = false;
        Stop();
        Settle();
    }

    protected override void OnLateUpdate()
    {
        var seconds = GameTime.UnscaledDelta;
        if (seconds <= 0)
        {
            return;
        }

        if (_isDragging)
        {
            _speed = Vector2.Lerp((_scrolled - _lastFrameScrolled) / seconds, _speed, Left(SpeedSmoothing, seconds));
        }
        else
        {
            Coast(seconds);
        }

        _lastFrameScrolled = _scrolled;
    }

    private static float Left(float rate, float seconds) => MathF.Exp(-rate * seconds);

    private void Coast(float seconds)
    {
        var wheeled = _wheelLeft.Length() < 0.5f ? _wheelLeft : _wheelLeft * (1 - Left(WheelEasing, seconds));
        _wheelLeft -= wheeled;
        var next = _scrolled + wheeled + _speed * seconds;
        var excess = next - Limit(next);
        _speed *= Left(excess == Vector2.Zero ? Friction : SpringBack * 2, seconds);
        if (_speed.Length() < RestSpeed)
        {
            _speed = Vector2.Zero;
        }

        next = Limit(next) + (excess.Length() < 0.5f ? Vector2.Zero : excess * Left(SpringBack, seconds));
        if (next != _scrolled)
        {
            ScrollTo(next);
        }
    }

    private void Stop() => _speed = _wheelLeft = Vector2.Zero;

    private void Settle() => ScrollTo(Limit(_scrolled));

    private Vector2 Limit(Vector2 scrolled) => Vector2.Clamp(scrolled, Vector2.Zero, Range);

    private float Fraction(int axis) => Range[axis] > 0 ? Limit(_scrolled)[axis] / Range[axis] : 0;

    private void JumpTo(int axis, float fraction)
    {
        Stop();
        var distance = float.IsNaN(fraction) ? 0 : Math.Clamp(fraction, 0, 1) * Range[axis];
        ScrollTo(_scrolled.WithElement(axis, distance));
        _dragged = _lastFrameScrolled = _scrolled;
    }

    private void ScrollTo(Vector2 scrolled)
    {
        _scrolled = scrolled;
        if (!Content.IsAlive() || !Viewport.IsAlive())
        {
            return;
        }

        var position = Content.Owner.LocalPosition;
        if (Horizontal)
        {
            position.X = Viewport.Area.Min.X - Content.Area.Min.X - scrolled.X;
        }

        if (Vertical)
        {
            position.Y = Viewport.Area.Max.Y - Content.Area.Max.Y + scrolled.Y;
        }

        Content.Owner.LocalPosition = position;
    }
}
