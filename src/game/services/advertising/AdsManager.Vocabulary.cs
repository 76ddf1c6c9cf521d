namespace Brambleway.Game.Services.Advertising;

public static partial class AdsManager
{
    /// <summary>The kinds of advertisement; each name is that of its tracking event.</summary>
    public enum EAdsType
    {
        interstitial = 0,
        rewardedVideo = 1,
        banner = 2,
    }

    /// <summary>Where an interstitial is asked for.</summary>
    public enum EInterstitialType
    {
        Result = 1,
        Next = 2,
        Reset = 3,
        ResultBack = 4,
        ResultHome = 5,
        Failed = 6,
    }

    /// <summary>A step of an advertisement.</summary>
    public enum EActionType
    {
        Play = 1,
        Finish = 2,
        Fail = 3,
        Click = 4,
    }

    /// <summary>What a video is watched for; the name is its reward key in the native layer.</summary>
    public enum ERewardVideoType
    {
        Tip = 1,
        MoneyReward = 2,
        PopGetNpc = 3,
        PopGetSkin = 4,
        PopGetFurniture = 5,
        HomeGetNpc = 6,
        HomeGetSkin = 7,
        HomeGetFurniture = 8,
        AddTipCount = 9,
    }
}
