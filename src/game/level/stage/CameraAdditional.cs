using Brambleway.Engine.Drawing;

namespace Brambleway.Game.Level.Stage;

/// <summary>Lays the interface over a scene's camera and, unless told not to, gives it the standard framing.</summary>
public sealed class CameraAdditional : Component
{
    /// <summary>When set, the camera keeps the size and height that the scene gives it.</summary>
    public bool needResetCameraPos;

    protected override void OnStart()
    {
        var camera = Owner.Require<Camera>();
        UIManager.UiCamera.IsOverlay = true;
        camera.Overlays.Add(UIManager.UiCamera);
        if (needResetCameraPos)
        {
            return;
        }

        camera.HalfHeight = ConstantDefine.iosCameraScale;
        Owner.LocalPosition = Owner.LocalPosition with { Y = ConstantDefine.iosCameraY };
    }
}
