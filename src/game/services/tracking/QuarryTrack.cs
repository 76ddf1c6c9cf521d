namespace Brambleway.Game.Services.Tracking;

/// <summary>The hooks for a second tracking service. This build has none, so each does nothing.</summary>
public static class QuarryTrack
{
    public static readonly TimeRecord LevelTime = new();

    /// <summary>How a level ended.</summary>
    public enum LevelEndType
    {
        uncompleted,
        success,
        fail,
    }

    /// <summary>What can be earned and spent.</summary>
    public enum ResourceType
    {
        coin,
        cash,
        coupon,
    }

    /// <summary>Where a resource came from.</summary>
    public enum ResourceSource;

    public static void LevelStart(int id) { }

    public static void LevelEnd(int id, int endtype) { }

    public static void LevelComplete() { }

    public static void ShowRewardVideo(string sceneId) { }

    public static void ClickRewardVideo(string sceneId) { }

    public static void GetResource(int resType, float value, int resSource) { }

    public static void CostResource(int resType, float value) { }

    public static void WithDraw(string taskId, float value) { }
}
