namespace Brambleway.Game.Services.Advertising;

/// <summary>The two ways in which play stops for an advertisement.</summary>
internal static class AdBreak
{
    /// <summary>Asks for an interstitial, and holds game time still while it shows.</summary>
    public static void PauseFor(AdsManager.EInterstitialType placement) =>
        CommonHelper.ShowInterstitial(placement, () => GameTime.Scale = 0, () => GameTime.Scale = 1);

    /// <summary>Trades a video for a reward. A player who leaves it early is told why there is none.</summary>
    public static void Trade(AdsManager.ERewardVideoType placement, Action reward, Action? noReward = null)
    {
        AdsManager.ShowRewardedVideo(placement, null, OnClose, noReward);

        void OnClose(bool watched)
        {
            if (watched)
            {
                reward();
                return;
            }

            MessageBox.Create(Common.GetString("ui_error_3"));
            noReward?.Invoke();
        }
    }
}
