/*
 * Shows one outfit of the selected character, and sells it or puts it on. Refresh handles a gift
 * first, then owned, then on offer, and the frame picture tells these states apart. A tap leads
 * through Buy and GetSkin to DressSkin for an outfit not yet owned, or straight to DressSkin for
 * one that is not worn. The CHANGE_SKIN event carries the change to RigAttachmentChange, which
 * redresses the figure.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;
using Brambleway.Game.Level.Results;
using Brambleway.Game.Services.Advertising;

namespace Brambleway.Game.Home.Items;

/// <summary>One outfit of the selected character: on offer, owned or being worn.</summary>
public sealed class SkinItem : ShopEntry
{
    private const float GiftSeconds = 1;

    public SceneObject clickArea = null!;
    public SceneObject frameBtn = null!;

    /// <summary>The frames of an outfit that is on offer, worn, and owned but not worn.</summary>
    public Sprite normalSp = null!, selectSp = null!, gottenSp = null!;

    private UiText _priceTxt = null!;
    private UiImage _currentSpRenderer = null!;
    private int _skinId;
    private PlayerData.NpcItemInfo _currentOwnNpc = null!;
    private SkinTemplateData.SkinTemplate _config = null!;

    private bool IsOwned => PlayerData.GetSkinInfo().CheckSkinIsOwn(_skinId);

    private bool IsWorn => _currentOwnNpc.currentSkinId == _skinId;

    /// <summary>Takes the outfit's id and the saved record of its character.</summary>
    public override void Refresh(params object[] args)
    {
        Owner.Active = true;
        _skinId = (int)args[0];
        // This is a reference to the record passed in, so DressSkin's write to currentSkinId
        // changes that same object.
        _currentOwnNpc = (PlayerData.NpcItemInfo)args[1];
        _config = SkinTemplateData.Instance.Tem(_skinId)!;
        ShowPicture(iconImg, "Pictures/Skin/" + _config.Picture);
        // Tested before ownership, because a gift gets its own presentation instead of the plain
        // owned frame.
        if (_skinId == HomeLogic.newUnlockSkinId)
        {
            PresentGift();
        }
        else if (IsOwned)
        {
            HidePrice();
            _currentSpRenderer.Sprite = IsWorn ? selectSp : gottenSp;
        }
        else
        {
            ShowPrice(_config.Price, _priceTxt);
            _currentSpRenderer.Sprite = normalSp;
        }
    }

    public int GetSkinId() => _skinId;

    protected override void OnWake()
    {
        EventHandle.RegistEvent<EventHandle.Click>(clickArea, OnSelect);
        _currentSpRenderer = frameBtn.Require<UiImage>();
        _priceTxt = moneyBtn.Require("Price").Require<UiText>();
    }

    private void PresentGift()
    {
        HidePrice();
        _currentSpRenderer.Sprite = gottenSp;
        // For one second the outfit looks owned but not worn, then its frame changes to the worn
        // one.
        Tween.After(this, GiftSeconds, () =>
        {
            _currentSpRenderer.Sprite = selectSp;
            PlayUnlockEffect();
            HomeLogic.isPlayAnimation = false;
            _owner.skinScrollView.Enabled = true;
            // RigAttachmentChange leaves a newly granted outfit off when it wakes, so this event
            // is what dresses the figure. Nothing is saved here.
            EventListenerManager.SendEvent(ConstantDefine.CHANGE_SKIN, _currentOwnNpc.npcId, _skinId);
        });
    }

    private void OnSelect(SceneObject clicked)
    {
        if (HomeLogic.isForbidControl)
        {
            return;
        }

        // A tap on the outfit already worn falls through both branches and does nothing.
        if (!IsOwned)
        {
            Buy(ItemType.Skin, _skinId, _config.Price, AdsManager.ERewardVideoType.HomeGetSkin, GetSkin);
        }
        else if (!IsWorn)
        {
            DressSkin();
        }
    }

    private void GetSkin()
    {
        PlayerData.GetSkinInfo().AddOwnSkin(_skinId);
        PlayerData.SaveSkinInfo();
        PlayUnlockEffect();
        // A bought outfit is put on at once, and DressSkin's refresh then redraws the list.
        DressSkin();
    }

    private void DressSkin()
    {
        // Must come before the refresh, since IsWorn compares this field with each entry's own id
        // to choose the frame.
        _currentOwnNpc.currentSkinId = _skinId;
        PlayerData.SaveNpcInfo();
        _owner.RefreshSkinItem();
        // The character's id goes along because each figure ignores changes meant for another.
        EventListenerManager.SendEvent(ConstantDefine.CHANGE_SKIN, _currentOwnNpc.npcId, _skinId);
        PlayerData.SaveHomeInfo();
    }
}
