/*
 * Offers one item with its title, tip and picture, and grants it in exchange for a reward video.
 * Init takes the kind and id, and SetViewData fills the popup; a free character is granted right
 * there, without a click. Both ways end in Grant, which stores the item through Gifts, swaps the
 * buttons for the effect and enters the home after a wait. Declining only closes the popup.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;
using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Level.Results;

/// <summary>The popup that offers a character, an outfit or furniture, and then leads into the home.</summary>
public sealed class UnlockItemView : BaseView
{
    private const float AdmireSeconds = 1.5f;
    private const int TestFurniture = 6;

    public SceneObject getBtn = null!;
    public UiText titleTxt = null!;
    public UiImage contentImg = null!;
    public SceneObject noThanksBtn = null!;
    public SceneObject gottenEffect = null!;
    public SceneObject tipNode = null!;

    private UiText _TipTxt = null!;
    private int _itemIndex;
    private ItemType _currentItemType = ItemType.Skin;

    /// <param name="args">The item's kind and its id.</param>
    public override void Init(object[] args)
    {
        base.Init(args);
        _currentItemType = (ItemType)args[0];
        _itemIndex = Convert.ToInt32(args[1]);
        // Has to come before SetViewData, which hides the button again when the character is free.
        noThanksBtn.Active = true;
        SetViewData();
    }

    /// <summary>Grants a piece of furniture without a video, to try out the hand-over to the home.</summary>
    public void Test() => Grant(ItemType.Furniture, TestFurniture, AdmireSeconds);

    protected override void OnWake()
    {
        EventHandle.RegistEvent<EventHandle.Click>(noThanksBtn, OnClose);
        EventHandle.RegistEvent<EventHandle.Click>(getBtn, OnGetItem);
        _TipTxt = tipNode.Require<UiText>();
    }

    private static void OnClose(SceneObject button) => UIManager.CloseWindow<UnlockItemView>(true);

    private void SetViewData()
    {
        // Looked up for a character only. For the other kinds it stays null, which also makes the
        // free check further down false.
        var npc = _currentItemType == ItemType.Npc ? NpcTemplateData.Instance.Tem(_itemIndex) : null;
        (titleTxt.Text, _TipTxt.Text, var picture) = _currentItemType switch
        {
            ItemType.Npc => (ConstantDefine.npcPopTitle, ConstantDefine.npcTip, "Npc/" + npc!.Picture),
            ItemType.Skin => (ConstantDefine.skinPopTitle, ConstantDefine.skinTip,
                "Skin/" + SkinTemplateData.Instance.Tem(_itemIndex)!.Picture),
            _ => (ConstantDefine.furniturePopTitle, ConstantDefine.furnitureTip,
                "Furniture/" + FurnitureTemplateData.Instance.Tem(_itemIndex)!.Picture),
        };
        contentImg.Sprite = Resources.Load<Sprite>("Pictures/" + picture);
        contentImg.SizeToSprite();

        // Which column counts depends on level_related, as it does when the result window picks
        // the item.
        if ((PlayerData.level_related ? npc?.IsFree_AB : npc?.IsFree) == 1)
        {
            // A free character stays on show for freePopWaitTime instead of AdmireSeconds, and is
            // not tracked as bought by video.
            Grant(ItemType.Npc, _itemIndex, ConstantDefine.freePopWaitTime);
        }
    }

    /// <summary>
    /// The buttons are hidden only in Grant, so the offer stays open until GetItemFinished is
    /// called.
    /// </summary>
    private void OnGetItem(SceneObject button) => AdBreak.Trade(
        _currentItemType switch
        {
            ItemType.Furniture => AdsManager.ERewardVideoType.PopGetFurniture,
            ItemType.Skin => AdsManager.ERewardVideoType.PopGetSkin,
            _ => AdsManager.ERewardVideoType.PopGetNpc,
        },
        GetItemFinished);

    private void GetItemFinished()
    {
        Grant(_currentItemType, _itemIndex, AdmireSeconds);
        StarforgeHelper.TrackUnlock(_currentItemType, _itemIndex, StarforgeHelper.BuyType.Video);
    }

    private void Grant(ItemType type, int id, float secondsUntilHome)
    {
        Gifts.Grant(type, id);
        // With the buttons gone, the player can neither claim the item twice nor close the popup
        // while the move to the home is pending.
        getBtn.Active = noThanksBtn.Active = tipNode.Active = false;
        gottenEffect.Active = true;
        Tween.After(this, secondsUntilHome, HomeEntry.Enter);
    }
}
