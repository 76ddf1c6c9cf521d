using Brambleway.Engine.Pointer;
using Brambleway.Engine.Ui;
using Handler = System.Action<Brambleway.Engine.Objects.SceneObject, Brambleway.Engine.Pointer.PointerEvent>;

namespace Brambleway.Foundation.Pointers;

/// <summary>Turns what the pointer does to an object into events that any code can subscribe to.</summary>
public class EventTriggerListener : Component,
    IClickReceiver, IPressReceiver, IReleaseReceiver, IEnterReceiver, IExitReceiver,
    IDragReadyReceiver, IDragStartReceiver, IDragReceiver, IDragEndReceiver
{
    /// <summary>Calls wired in the scene file; a click makes them after <see cref="OnClick"/>.</summary>
    public List<SceneCall> OnEngineClick = [];

    public event Handler? OnClick;
    public event Handler? OnDown;
    public event Handler? OnEnter;
    public event Handler? OnExit;
    public event Handler? OnUp;
    public event Handler? OnDragging;
    public event Handler? OnBeginDragging;
    public event Handler? OnEndDragging;
    public event Handler? OnInitializePotentialDragging;

    public static EventTriggerListener Get(SceneObject go) => go.GetOrAdd<EventTriggerListener>();

    // At once, or a Get later in the frame would hand out a listener that is about to go.
    public static void Remove(SceneObject go) => go.Get<EventTriggerListener>()?.DestroyNow();

    public static void Remove(IUiGraphic graphic) => Remove(graphic.Owner);

    /// <summary>Replaces all the handlers of the press and of the release.</summary>
    public void SetCommonClick(Handler? onPointDown, Handler? onPointUp) => (OnDown, OnUp) = (onPointDown, onPointUp);

    public void OnPointerClick(PointerEvent pointer)
    {
        OnClick?.Invoke(Owner, pointer);
        OnEngineClick.ForEach(static call => call.Invoke());
    }

    public void OnPointerDown(PointerEvent pointer) => OnDown?.Invoke(Owner, pointer);

    public void OnPointerEnter(PointerEvent pointer) => OnEnter?.Invoke(Owner, pointer);

    public void OnPointerExit(PointerEvent pointer) => OnExit?.Invoke(Owner, pointer);

    public void OnPointerUp(PointerEvent pointer) => OnUp?.Invoke(Owner, pointer);

    public void OnDrag(PointerEvent pointer) => OnDragging?.Invoke(Owner, pointer);

    public void OnBeginDrag(PointerEvent pointer) => OnBeginDragging?.Invoke(Owner, pointer);

    public void OnEndDrag(PointerEvent pointer) => OnEndDragging?.Invoke(Owner, pointer);

    public void OnInitializePotentialDrag(PointerEvent pointer) =>
        OnInitializePotentialDragging?.Invoke(Owner, pointer);
}
