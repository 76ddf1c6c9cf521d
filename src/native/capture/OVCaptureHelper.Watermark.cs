using Brambleway.Engine.Drawing;

namespace Brambleway.Native.Capture;

public partial class OVCaptureHelper
{
    public static AppendWatermarkInfo s_watermarkInfo = new();

    public delegate void EventAppendWatermarkOver(Texture resultTexture);

    /// <summary>Shows the template and, after the wait, takes the last capture again with it in the picture.</summary>
    public static void AppendWatermarkTemplate(
        SceneObject watermarkTemplate, EventAppendWatermarkOver? callback, float waitTime = 0.1f, int cameraDepth = -10)
    {
        // Putting an earlier pass away first gives the camera its own depth back before that is noted again.
        var pass = s_watermarkInfo;
        PutWatermarkAway();
        if (!CheckCaptured() || Camera.Main is not { } camera)
        {
            pass.WaitTime = 0;
            pass.OnAppendWatermarkOver = null;
            return;
        }

        pass.OnAppendWatermarkOver = callback;
        pass.CurWatermarkTemp = watermarkTemplate;
        pass.WaitTime = waitTime;
        pass.NeedAppendWatermark = true;
        pass.UICameraDepth = camera.Depth;
        camera.Depth = cameraDepth;
        watermarkTemplate.Active = true;
        World.Get<WatermarkClock>();
    }

    private static void AfterFrameAppendWatermark()
    {
        var pass = s_watermarkInfo;
        if (!pass.NeedAppendWatermark)
        {
            return;
        }

        if (pass.WaitTime >= 0)
        {
            pass.WaitTime -= GameTime.Delta;
            return;
        }

        // The capture may have been released, or the scene left, during the wait.
        if (!CheckCaptured() || Camera.Main is not { } camera)
        {
            PutWatermarkAway();
            return;
        }

        Photograph(camera, s_lastCSRender, s_lastCSTexture);
        PutWatermarkAway();
        pass.OnAppendWatermarkOver?.Invoke(s_lastCSTexture);
    }

    private static void PutWatermarkAway()
    {
        var pass = s_watermarkInfo;
        if (pass.NeedAppendWatermark && Camera.Main is { } camera)
        {
            camera.Depth = pass.UICameraDepth;
        }

        if (pass.CurWatermarkTemp.IsAlive())
        {
            pass.CurWatermarkTemp.Active = false;
        }

        pass.CurWatermarkTemp = null;
        pass.NeedAppendWatermark = false;
    }

    /// <summary>The watermark pass that is waiting to run.</summary>
    public class AppendWatermarkInfo
    {
        public bool NeedAppendWatermark;
        public float WaitTime = 1;
        public SceneObject? CurWatermarkTemp;
        public float UICameraDepth;
        public EventAppendWatermarkOver? OnAppendWatermarkOver;
    }

    private sealed class WatermarkClock : Subsystem
    {
        public override FramePhase Phase => FramePhase.EndOfFrame;

        public override void Step() => AfterFrameAppendWatermark();
    }
}
