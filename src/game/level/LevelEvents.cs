/*
 * Removes one listener from several named events, so that a component can leave them in one call.
 */
namespace Brambleway.Game.Level;

/// <summary>Shorthand for leaving the event bus.</summary>
internal static class LevelEvents
{
    public static void StopListening(this Component listener, params ReadOnlySpan<string> events)
    {
        foreach (var name in events)
            EventListenerManager.UnregisterEventListener(listener, name);
    }
}
