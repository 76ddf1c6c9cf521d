namespace Brambleway.Engine.Inputs;

/// <summary>The pointer and the keys as they are in this frame.</summary>
public static class Input
{
    /// <summary>In screen points from the lower left corner.</summary>
    public static Vector2 PointerPosition => Feed.Position;

    public static bool PointerPressed => Feed.Pointer.Pressed && !Feed.IsPressWithheld;

    /// <summary>Never true in the same frame as <see cref="PointerPressed"/>.</summary>
    public static bool PointerReleased => Feed.Pointer.Released && !Feed.IsPressWithheld;

    /// <summary>Notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel => Feed.Wheel;

    private static InputFeed Feed => World.Get<InputFeed>();

    public static bool KeyPressed(Key key) => Feed.StateOf(key).Pressed;

    public static bool KeyReleased(Key key) => Feed.StateOf(key).Released;
}
