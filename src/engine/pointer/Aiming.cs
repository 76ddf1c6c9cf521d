using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Pointer;

/// <summary>Carries points between the screen and an object's own plane.</summary>
public static class Aiming
{
    /// <summary>The local point under a screen point; not a number when the object is scaled to nothing.</summary>
    public static Vector2 PointOn(this Camera camera, SceneObject target, Vector2 screenPoint)
    {
        var depth = camera.Orthographic ? 0 : camera.WorldToScreen(target.Position).Z;
        var m = target.LocalToWorld;
        Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var toLocal);
        return Vector2.Transform(camera.ScreenToWorld(screenPoint.WithZ(depth)).Flat(), toLocal);
    }

    /// <summary>The camera that shows the object's layer: one in the object's own tree, or else the topmost.</summary>
    public static Camera? CameraFor(SceneObject target)
    {
        Camera? topmost = null;
        var cameras = Camera.All;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (camera.Target is not null || !Layers.Contains(camera.ShownLayers, target.Layer))
            {
                continue;
            }

            if (camera.Owner.Root == target.Root)
            {
                return camera;
            }

            topmost ??= camera;
        }

        return topmost;
    }
}
