/*
 * Shows one piece of furniture as owned, buyable or locked, and sells it. Refresh picks the state
 * from the saved data; a tap on the frame goes through Buy, which calls GetFurniture once payment
 * is made. That records the purchase, announces it and has the home screen rebuild the list.
 */
using Brambleway.Engine.Ui;
using Brambleway.Game.Level.Results;
using static Brambleway.Game.Services.Advertising.AdsManager;

namespace Brambleway.Game.Home.Items;

/// <summary>A piece of furniture on offer for the room in view; once owned it leaves the list.</summary>
public sealed class FurnitureItem : ShopEntry
{
    public SceneObject frameNode = null!;
    public UiText lockLevelTxt = null!;
    public SceneObject gottenNode = null!;
    public UiText priceTxt = null!;

    private int _furnitureId;
    private FurnitureTemplateData.FurnitureTemplate _config = null!;

    public override void Refresh(params object[] args)
    {
        _furnitureId = (int)args[0];
        Owner.Active = !PlayerData.GetFurnitureInfo().CheckFurnitureIsOwn(_furnitureId);
        // An owned piece stops here, so _config keeps its earlier value while the entry is hidden.
        if (!Owner.Active)
        {
            return;
        }

        _config = FurnitureTemplateData.Instance.Tem(_furnitureId)!;
        ShowPicture(iconImg, "Pictures/Furniture/" + _config.Picture);
        var hasRoom = PlayerData.GetHomeInfo().CheckHomeIsOwn(_config.HomeId);
        gottenNode.Active = false;
        frameNode.Active = hasRoom;
        lockLevelTxt.Owner.Active = !hasRoom;
        if (hasRoom)
        {
            ShowPrice(_config.Price, priceTxt);
        }
        else
        {
            HidePrice();
            // The level is that of the room in view, while hasRoom was tested with the furniture's
            // own HomeId.
            lockLevelTxt.Text = $"Level {HomeLogic.Instanse.currentHomeItemConfig.UnlockLevel}";
        }
    }

    protected override void OnWake() => EventHandle.RegistEvent<EventHandle.Click>(frameNode, OnGetFurniture);

    private void OnGetFurniture(SceneObject clicked)
    {
        if (HomeLogic.isForbidControl)
        {
            return;
        }

        // Room ownership needs no test here, because Refresh hides the frame that takes the tap
        // when the room is not owned.
        Buy(ItemType.Furniture, _furnitureId, _config.Price, ERewardVideoType.HomeGetFurniture, GetFurniture);
    }

    private void GetFurniture()
    {
        PlayerData.GetFurnitureInfo().AddOwnFurniture(_furnitureId);
        PlayerData.SaveFurnitureInfo();
        EventListenerManager.SendEvent(ConstantDefine.CHANGE_FURNITURE, _furnitureId);
        _owner.RefreshFurnitureItem(false);
    }
}
