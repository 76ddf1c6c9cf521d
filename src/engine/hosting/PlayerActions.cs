using Brambleway.Engine.Pointer;
using Brambleway.Engine.Ui;

namespace Brambleway.Engine.Hosting;

/// <summary>What a player does with the pointer, aimed at objects; whatever lies on top still gets the input.</summary>
public static class PlayerActions
{
    /// <summary>Where the object shows on the screen: the middle of its rectangle, or else its position.</summary>
    public static Vector2 ScreenPoint(this SteppedHost host, SceneObject target)
    {
        var shownWith = target.GetInParents<UiCanvas>()?.Owner ?? target;
        var camera = Aiming.CameraFor(shownWith) ?? throw new InvalidOperationException($"No camera shows {target}.");
        return camera.WorldToScreen(target.Get<UiRect>()?.WorldPoint(0.5f, 0.5f) ?? target.Position).Flat();
    }

    public static void Click(this SteppedHost host, SceneObject target)
    {
        host.Took($"click {target}");
        host.Click(host.Aim(target));
    }

    public static void Press(this SteppedHost host, SceneObject target)
    {
        host.Took($"press {target}");
        host.Press(host.Aim(target));
    }

    public static void Drag(this SteppedHost host, SceneObject from, SceneObject to)
    {
        host.Took($"drag {from} onto {to}");
        host.Drag(host.Aim(from), host.Aim(to));
    }

    public static void TurnWheel(this SteppedHost host, SceneObject over, float notches)
    {
        host.Took($"turn the wheel {notches} over {over}");
        host.Input.MovePointer(host.Aim(over));
        host.Input.TurnWheel(new Vector2(0, notches));
        host.Step();
    }

    /// <summary>The texts on show that do not fit their boxes.</summary>
    public static List<string> OverflowingTexts(this SceneObject root) =>
    [
        .. root.GetAllInChildren<Engine.Text.TextView>()
            .Where(text => text.IsRunning && text.Overflows)
            .Select(text => $"{text.Owner}: {text.Text}"),
    ];

    private static Vector2 Aim(this SteppedHost host, SceneObject target)
    {
        var point = host.ScreenPoint(target);
        return target.IsActiveInScene && new Rect(Vector2.Zero, Screen.Size).Contains(point)
            ? point
            : throw new InvalidOperationException($"The player cannot see {target}.");
    }
}
