using Brambleway.Engine.Drawing;
using Brambleway.Engine.Inputs;
using Brambleway.Engine.Pointer;

namespace Brambleway.Game.Framework;

public static partial class CommonHelper
{
    private static readonly List<PointerHit> s_hits = [];
    private static Plane CalculatePlane;

    private static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("There is no main camera.");

    /// <summary>The interface point that is shown at the same place as a point of the scene.</summary>
    public static Vector3 WorldPosToUiPos(Vector3 worldPos)
    {
        var camera = MainCamera;
        var forward = camera.Forward.Normalized();
        CalculatePlane = new Plane(forward, -Vector3.Dot(forward, camera.Owner.Position));
        var isInFront = Plane.DotCoordinate(CalculatePlane, worldPos) > 0;
        var screen = camera.WorldToScreen(worldPos).Flat();
        return ScreenPosToUiPos(isInFront ? screen : -screen) with { Z = 0 };
    }

    public static Vector3 UiPosToWorldPos(Vector3 uiPos) =>
        MainCamera.ScreenToWorld(UIManager.UiCamera.WorldToScreen(uiPos));

    public static Vector3 ScreenPosToUiPos(Vector2 screenPos) => UIManager.UiCamera.ScreenToWorld(screenPos);

    public static Vector3 ScreenPosToWorldPos(Vector2 screenPos) => MainCamera.ScreenToWorld(screenPos);

    /// <summary>Whether the pointer is over the interface; what the main camera picks does not count.</summary>
    public static bool IsPointerOverSceneObject()
    {
        PointerRouter.Current.PickAll(Input.PointerPosition, s_hits);
        return s_hits.Exists(static hit => hit.Picker.Owner.Tag != Camera.MainTag);
    }

    /// <summary>A unit direction in the x-y plane at right angles to the given one.</summary>
    public static Vector3 GetVerticalDir(Vector3 _dir) =>
        _dir.Y == 0 ? -Vector3.UnitY
        : _dir.X == 0 ? new Vector3(-MathF.Sign(_dir.Y), 0, 0)
        : new Vector3(-_dir.Y / _dir.X, 1, 0).Normalized();

    /// <summary>A quadratic curve that runs from <paramref name="mid"/> to the end, bent towards the start.</summary>
    public static Vector2[] Beizier(Vector2 start, Vector2 mid, Vector2 end, int segments)
    {
        var points = new Vector2[segments + 1];
        for (var k = 0; k < segments; k++)
        {
            var t = (float)k / segments;
            points[k] = (1 - t) * (1 - t) * mid + 2 * t * (1 - t) * start + t * t * end;
        }

        points[segments] = end;
        return points;
    }

    public static bool IsNotchScreen() =>
        MathF.Max(Screen.Width, Screen.Height) / MathF.Min(Screen.Width, Screen.Height) > 1.9f;

    /// <summary>What the camera shows in a screen rectangle, as a texture that the caller owns.</summary>
    public static Texture CaptureCamera(Camera camera, Rect rect)
    {
        using var screen = new Texture(Screen.Width, Screen.Height);
        camera.Target = screen;
        camera.Render();
        camera.Target = null;
        var picture = new Texture((int)rect.Width, (int)rect.Height, hasAlpha: false);
        picture.CopyFrom(screen, (int)rect.X, (int)rect.Y, picture.Width, picture.Height);
        return picture;
    }

    /// <summary>The screen rectangle that the scene's three capture markers span.</summary>
    public static Rect GetCaptureRect()
    {
        var markers = Scenes.Find("CapturePosNode")
            ?? throw new InvalidOperationException("The scene has no CapturePosNode.");
        var origin = OnScreen("OriginPoint");
        return new Rect(origin.X, origin.Y, OnScreen("RightPoint").X - origin.X, OnScreen("TopPoint").Y - origin.Y);

        Vector3 OnScreen(string name) => MainCamera.WorldToScreen(markers.Require(name).Position);
    }

    public static void SetFog(Color c, float start, float end) => (Fog.Color, Fog.Start, Fog.End) = (c, start, end);
}
