using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Ui;

/// <summary>Makes canvases that lie above the whole game, with a camera of their own.</summary>
public static class UiOverlay
{
    private const int Layer = 31;
    private const float CameraDepth = 1000;

    // Far from any scene, so that a camera that shows every layer does not see the overlays too.
    private static readonly Vector3 Place = new(0, -64, 0);

    /// <summary>A canvas that survives scene loads and hears the pointer even while the game's input is off.</summary>
    /// <param name="name">The name of the canvas's object.</param>
    /// <param name="depth">Orders overlays among themselves, the highest on top.</param>
    public static UiCanvas Create(string name, int depth = 100)
    {
        var root = new SceneObject(name)
        {
            Layer = Layer,
            RunsOnRealTime = true,
            LocalPosition = Place,
            LocalScale = new Vector3(1 / Screen.PixelsPerUnit),
        };
        root.KeepAcrossScenes();
        if (!Camera.All.Any(camera => camera.ShownLayers == 1 << Layer))
        {
            var eye = new SceneObject("Overlay camera") { LocalPosition = Place with { Z = -10 } };
            eye.Add(new Camera { Depth = CameraDepth, ShownLayers = 1 << Layer, IsOverlay = true });
            eye.KeepAcrossScenes();
        }

        var canvas = root.Add(new UiCanvas { DrawOrder = depth });
        root.Require<UiPicker>().IgnoresSwitch = true;
        return canvas;
    }
}
