/*
 * Turns SDL's mouse and keyboard messages into calls on the input feed. WindowEvents hands over
 * what it does not take itself, and a message that fits no case here is dropped. Mouse positions
 * pass through the window's ToScreen first, so the feed gets them in the game's screen
 * coordinates.
 */
using Brambleway.Desktop.Window;
using Brambleway.Engine.Inputs;
using SDL;

namespace Brambleway.Desktop.Devices;

/// <summary>Passes the mouse and the keyboard on to the engine.</summary>
internal sealed class InputDevices(GameWindow window, InputFeed feed)
{
    public void Handle(in SDL_Event message)
    {
        // The message is a union, so a case may read only the member that belongs to its type.
        switch (message.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                feed.MovePointer(window.ToScreen(message.motion.x, message.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when message.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Click(window.ToScreen(message.button.x, message.button.y), message.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                feed.TurnWheel(new Vector2(message.wheel.x, message.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
                when Translate(message.key.key) is { } key:
                feed.SetKey(key, message.key.down);
                break;
        }
    }

    /// <summary>
    /// Null fails the guard in Handle, so a key outside this table never reaches the feed.
    /// </summary>
    private static Key? Translate(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_MENU or SDL_Keycode.SDLK_APPLICATION => Key.Menu,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_B => Key.B,
        _ => null,
    };

    // A press in the margins would reach things that the player cannot see; a release counts anywhere.
    private void Click(Vector2 point, bool down)
    {
        // The position goes first, so that the press counts where the click was and not where the
        // last motion ended.
        feed.MovePointer(point);
        // A press at x = -5 only moves the pointer. A release there still passes, or a drag that
        // ends in the margin would leave the button held.
        if (!down || new Rect(Vector2.Zero, Screen.Size).Contains(point))
        {
            feed.SetPointer(down);
        }
    }
}
