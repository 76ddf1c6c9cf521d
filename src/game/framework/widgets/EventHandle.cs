/*
 * Attaches small relay components to objects, so that code can react to pointer, key and selection
 * events through a plain delegate. RegistEvent finds or adds the relay of type T and stores the
 * callback in it; when the event arrives, the relay's receiver method calls Relay, which invokes
 * the callback with Owner. The base class of T decides which overload fits: relays under EventBase
 * drop the event's data, those under Event2Base pass it on.
 */
using Brambleway.Engine.Pointer;

namespace Brambleway.Game.Framework.Widgets;

/// <summary>Lets code attach a callback for one kind of pointer event to any object.</summary>
public static class EventHandle
{
    /// <summary>Sets the callback of the object's relay of that kind, in place of any earlier one.</summary>
    public static void RegistEvent<T>(SceneObject trs, Action<SceneObject> callback)
        where T : EventBase, new() => trs.GetOrAdd<T>().callBack = callback;

    /// <inheritdoc cref="RegistEvent{T}(SceneObject, Action{SceneObject})"/>
    public static void RegistEvent<T>(SceneObject trs, Action<SceneObject, PointerEvent> callback)
        where T : Event2Base, new() => trs.GetOrAdd<T>().callBack = callback;

    /// <summary>A relay whose callback receives the relay's own object.</summary>
    public abstract class EventBase : Component
    {
        /// <summary>
        /// A plain field and not an event, so a new registration replaces the old callback, and
        /// registering null silences the relay.
        /// </summary>
        internal Action<SceneObject>? callBack;

        protected void Relay() => callBack?.Invoke(Owner);
    }

    /// <summary>A relay whose callback receives the relay's own object and the pointer's state.</summary>
    public abstract class Event2Base : Component
    {
        internal Action<SceneObject, PointerEvent>? callBack;

        protected void Relay(PointerEvent e) => callBack?.Invoke(Owner, e);
    }

    public sealed class Click : EventBase, IClickReceiver
    {
        public void OnPointerClick(PointerEvent e) => Relay();
    }

    /// <summary>
    /// Relays of different types are separate components with a callback each, so Up and PointerUp
    /// on one object both answer the same release.
    /// </summary>
    public sealed class Up : EventBase, IReleaseReceiver
    {
        public void OnPointerUp(PointerEvent e) => Relay();
    }

    public sealed class Down : EventBase, IPressReceiver
    {
        public void OnPointerDown(PointerEvent e) => Relay();
    }

    public sealed class Exit : EventBase, IExitReceiver
    {
        public void OnPointerExit(PointerEvent e) => Relay();
    }

    /// <summary>
    /// Answers the enter key, whose event data is dropped like that of the selection relays below.
    /// </summary>
    public sealed class Submit : EventBase, IEnterKeyReceiver
    {
        public void OnEnterKey(InputEvent e) => Relay();
    }

    public sealed class Select : EventBase, ISelectionGainedReceiver
    {
        public void OnSelectionGained(InputEvent e) => Relay();
    }

    public sealed class Deselect : EventBase, ISelectionLostReceiver
    {
        public void OnSelectionLost(InputEvent e) => Relay();
    }

    public sealed class PointerDown : Event2Base, IPressReceiver
    {
        public void OnPointerDown(PointerEvent e) => Relay(e);
    }

    public sealed class PointerUp : Event2Base, IReleaseReceiver
    {
        public void OnPointerUp(PointerEvent e) => Relay(e);
    }

    /// <summary>
    /// BeginDrag, Drag and EndDrag are independent relays; code that follows a whole drag has to
    /// register each phase it needs.
    /// </summary>
    public sealed class Drag : Event2Base, IDragReceiver
    {
        public void OnDrag(PointerEvent e) => Relay(e);
    }

    public sealed class BeginDrag : Event2Base, IDragStartReceiver
    {
        public void OnBeginDrag(PointerEvent e) => Relay(e);
    }

    public sealed class EndDrag : Event2Base, IDragEndReceiver
    {
        public void OnEndDrag(PointerEvent e) => Relay(e);
    }

    /// <summary>
    /// Reports the pointer's entry, with its state. The matching departure comes from Exit, whose
    /// callback gets the object alone.
    /// </summary>
    public sealed class Hover : Event2Base, IEnterReceiver
    {
        public void OnPointerEnter(PointerEvent e) => Relay(e);
    }
}
