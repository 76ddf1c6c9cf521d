using OVLibraryAssetBundle.Request;

namespace OVLibraryAssetBundle;

/// <summary>The frame budget by which long routines spread their work over frames.</summary>
public sealed class Updater
{
    private const float BudgetSeconds = 0.016f;

    public float RealTimeAtFrameStartSinceStartup;

    public bool Busy => (float)GameTime.Real - RealTimeAtFrameStartSinceStartup > BudgetSeconds;

    /// <summary>Notes that a frame has begun, and pumps the download queue.</summary>
    public void BeginFrame()
    {
        RealTimeAtFrameStartSinceStartup = (float)GameTime.Real;
        BaseDownloader.UpdateAll();
    }
}
