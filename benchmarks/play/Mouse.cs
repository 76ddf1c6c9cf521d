/*
 * Turns clicks and drags on game objects into SDL mouse events. Each event is pushed into the
 * queue and followed by one step of the stage, so the game gets a frame for it before the next one
 * is sent.
 */
using Brambleway.Benchmarks.Measures;
using Brambleway.Engine.Physics;
using Brambleway.Engine.Pointer;
using Brambleway.Engine.Ui;
using SDL;

namespace Brambleway.Benchmarks.Play;

/// <summary>Aims at objects and puts the mouse's events into the window's own queue.</summary>
internal sealed unsafe class Mouse(Stage stage)
{
    private const int DragFrames = 12;
    private const float Scale = (float)Probes.WindowHeight / Screen.Height;

    public void Click(SceneObject target)
    {
        var point = PointOf(target);
        SetButton(point, down: true);
        SetButton(point, down: false);
    }

    public void Drag(SceneObject from, SceneObject to)
    {
        var (start, end) = (PointOf(from), PointOf(to));
        // With the press and the release, a drag takes 14 frames, or 4 when hurried.
        var frames = stage.Pace == Pace.Hurried ? 2 : DragFrames;
        SetButton(start, down: true);
        for (var i = 1; i <= frames; i++)
        {
            var point = Vector2.Lerp(start, end, i / (float)frames);
            Send(new() { motion = new() { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, x = point.X, y = point.Y } });
        }

        SetButton(end, down: false);
    }

    /// <summary>In window units, y down.</summary>
    private static Vector2 PointOf(SceneObject target)
    {
        // An object inside a canvas is seen by the canvas's camera, any other by its own. The
        // middle comes from its rectangle, or from its collider if it has none.
        var camera = Aiming.CameraFor(target.GetInParents<UiCanvas>()?.Owner ?? target)!;
        var middle = target.Get<UiRect>()?.WorldPoint(0.5f, 0.5f)
            ?? Vector3.Transform(new Vector3(target.Require<Collider>().Offset, 0), target.LocalToWorld);
        var point = camera.WorldToScreen(middle);
        // Flips y, then scales to the window. If the screen were 1920 high, the scale would be 0.5
        // and a y of 1500 would become 210.
        return new Vector2(point.X, Screen.Height - point.Y) * Scale;
    }

    private void SetButton(Vector2 point, bool down) => Send(new()
    {
        button = new()
        {
            type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
            button = (byte)SDLButton.SDL_BUTTON_LEFT,
            down = down,
            x = point.X,
            y = point.Y,
        },
    });

    private void Send(SDL_Event message)
    {
        SDL3.SDL_PushEvent(&message);
        stage.Step();
    }
}
