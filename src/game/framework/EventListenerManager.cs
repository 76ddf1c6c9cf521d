/*
 * Delivers named events synchronously to handlers grouped by event name and then by listener
 * object. The typed overloads for registering all end in AddEventListener, while those for sending
 * pack their arguments into an array and tell Dispatch which delegate type to look for. A listener
 * stays in the table, and so stays in memory, until it is unregistered from each of its events.
 * Nothing here locks, so calls belong on one thread.
 */
namespace Brambleway.Game.Framework;

/// <summary>The event bus: listeners register by name when they wake, and are called inside each send.</summary>
public static class EventListenerManager
{
    /// <summary>
    /// Event name, then listener, then its handlers in order of registration.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<object, List<Delegate>>> _EventList = [];

    public static void RegisterEventListener(object target, string msgName, GllobalDelegate func) =>
        AddEventListener(target, msgName, func);

    public static void RegisterEventListener<T0>(object target, string msgName, GllobalDelegate<T0> func) =>
        AddEventListener(target, msgName, func);

    public static void RegisterEventListener<T0, T1>(object target, string msgName, GllobalDelegate<T0, T1> func) =>
        AddEventListener(target, msgName, func);

    public static void RegisterEventListener<T0, T1, T2>(
        object target, string msgName, GllobalDelegate<T0, T1, T2> func) =>
        AddEventListener(target, msgName, func);

    public static void RegisterEventListener<T0, T1, T2, T3>(
        object target, string msgName, GllobalDelegate<T0, T1, T2, T3> func) =>
        AddEventListener(target, msgName, func);

    /// <summary>Removes all of the listener's handlers for that event.</summary>
    public static void UnregisterEventListener(object target, string msgName) =>
        _EventList.GetValueOrDefault(msgName)?.Remove(target);

    public static void SendEvent(string msgName) =>
        Dispatch<GllobalDelegate>(msgName, []);

    /// <summary>
    /// T0 comes from the argument's compile-time type: sending 5 reaches handlers of int, while
    /// those of long or object are passed over silently.
    /// </summary>
    public static void SendEvent<T0>(string msgName, T0 arg0) =>
        Dispatch<GllobalDelegate<T0>>(msgName, [arg0]);

    public static void SendEvent<T0, T1>(string msgName, T0 arg0, T1 arg1) =>
        Dispatch<GllobalDelegate<T0, T1>>(msgName, [arg0, arg1]);

    public static void SendEvent<T0, T1, T2>(string msgName, T0 arg0, T1 arg1, T2 arg2) =>
        Dispatch<GllobalDelegate<T0, T1, T2>>(msgName, [arg0, arg1, arg2]);

    public static void SendEvent<T0, T1, T2, T3>(string msgName, T0 arg0, T1 arg1, T2 arg2, T3 arg3) =>
        Dispatch<GllobalDelegate<T0, T1, T2, T3>>(msgName, [arg0, arg1, arg2, arg3]);

    private static void AddEventListener(object target, string msgName, Delegate func)
    {
        // Listeners are compared by reference, so two objects that count as equal still keep
        // separate handlers.
        _EventList.TryAdd(msgName, new(ReferenceEqualityComparer.Instance));
        _EventList[msgName].TryAdd(target, []);
        // Duplicates are not filtered: a handler registered twice runs twice per send.
        _EventList[msgName][target].Add(func);
    }

    private static void Dispatch<THandler>(string msgName, object?[] arguments)
        where THandler : Delegate
    {
        // An event without listeners is dropped, not queued for those that register later.
        if (!_EventList.TryGetValue(msgName, out var listeners))
        {
            return;
        }

        // A copy, because handlers create and destroy other listeners.
        foreach (var handlers in listeners.Values.ToArray())
        {
            // The copy holds listeners, not their handler lists. One unregistered during a send is
            // therefore still called in that send, and a handler must not register another for its
            // own target and event.
            foreach (var handler in handlers)
            {
                (handler as THandler)?.DynamicInvoke(arguments);
            }
        }
    }
}
