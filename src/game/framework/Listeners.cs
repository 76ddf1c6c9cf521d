/*
 * Takes a component off each named event in turn; names it never registered for are passed over.
 */
namespace Brambleway.Game.Framework;

/// <summary>Shorthand for leaving the event bus.</summary>
internal static class Listeners
{
    public static void StopListening(this Component listener, params ReadOnlySpan<string> events)
    {
        foreach (var name in events)
        {
            EventListenerManager.UnregisterEventListener(listener, name);
        }
    }
}
