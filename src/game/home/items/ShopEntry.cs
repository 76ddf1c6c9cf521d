using Brambleway.Engine.Ui;
using Brambleway.Game.Level.Results;
using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Home.Items;

/// <summary>An entry whose item can be bought: for coins, or for watching a video when it has no price.</summary>
public abstract class ShopEntry : ListEntry
{
    public SceneObject rvBtn = null!;
    public SceneObject moneyBtn = null!;

    protected void ShowPrice(int price, UiText label)
    {
        rvBtn.Active = price <= 0;
        moneyBtn.Active = price > 0;
        label.Text = PlayerData.CoinCount >= price ? $"{price}" : $"<color=#ff0000>{price}</color>";
    }

    protected void HidePrice() => rvBtn.Active = moneyBtn.Active = false;

    /// <summary>Collects the payment, and calls <paramref name="grant"/> only once it has been made.</summary>
    protected static void Buy(ItemType type, int id, int price, AdsManager.ERewardVideoType video, Action grant)
    {
        if (price <= 0)
        {
            AdBreak.Trade(video, () => Complete(StarforgeHelper.BuyType.Video));
        }
        else if (PlayerData.CoinCount < price)
        {
            MessageBox.Create("Not Enough Money");
        }
        else
        {
            PlayerData.CoinCount -= price;
            EventListenerManager.SendEvent(ConstantDefine.COIN_REFRESH);
            Complete(StarforgeHelper.BuyType.Money);
        }

        void Complete(StarforgeHelper.BuyType payment)
        {
            StarforgeHelper.TrackUnlock(type, id, payment);
            grant();
        }
    }
}
