/*
 * Sorts the window's messages by type. Closing, minimising and focus are dealt with here, and the
 * rest goes to both the input devices and the speakers.
 */
using SDL;

namespace Brambleway.Desktop.Devices;

/// <summary>Sends each of the window's events where it belongs: the world, the input devices or the speakers.</summary>
internal sealed class WindowEvents(World world, InputDevices input, Speakers speakers, Action closed)
{
    public void Handle(in SDL_Event message)
    {
        switch (message.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                closed();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            // A minimised window can come back maximised, so either event ends the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                world.SetFocused(message.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            default:
                // Both may see every remaining message, since each picks out its own types and
                // ignores the others.
                input.Handle(message);
                speakers.Handle(message);
                break;
        }
    }

    private void SetPaused(bool paused)
    {
        // World and sound change together, so that neither runs on without the other.
        world.SetPaused(paused);
        speakers.SetPaused(paused);
    }
}
