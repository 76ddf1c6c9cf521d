using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Framework;

public static partial class CommonHelper
{
    /// <summary>Goes straight into the saved current level, without its title overlay.</summary>
    public static void ToNextLevel(StarforgeHelper.LevelStartType type)
    {
        ScenesApiManager.ShowStartView = false;
        ScenesApiManager.Instance.LoadSceneByIndex(PlayerData.CurrentLevelIndex);
        StarforgeHelper.LevelOpen();
        StarforgeHelper.LevelStart(type);
    }

    /// <summary>Every interstitial is asked for here. On the first levels not even a callback runs.</summary>
    public static void ShowInterstitial(
        AdsManager.EInterstitialType from, Action? myInterstitialStart = null, Action? myInterstitialClose = null)
    {
        // The result screen asks before the saved level advances, and all that follow it ask afterwards.
        var firstLevel = ConstantDefine.interstitialLevelNumber + (from == AdsManager.EInterstitialType.Result ? 0 : 1);
        if (PlayerData.CurrentLevelIndex >= firstLevel)
        {
            AdsManager.ShowInterstitial(from, myInterstitialStart, myInterstitialClose);
        }
    }

    /// <summary>The number of the level being played, or just finished, which keeps rising from loop to loop.</summary>
    public static int GetStarforgeCurrentLevel() => ScenesApiManager.InResultLevelIndex > 0
        ? ScenesApiManager.InResultLevelIndex + (ScenesApiManager.InResultClearCount * ConstantDefine.MaxLevelCount)
        : PlayerData.CurrentLevelIndex + (PlayerData.LevelClearCount * ConstantDefine.MaxLevelCount);
}
