/*
 * Shows a character as on offer or owned, sells them, and plays the unlocking of one granted
 * elsewhere. Refresh chooses between PresentGift, for the id in HomeLogic.newUnlockNpcId, and
 * ShowState, which reads the saved data. Buying runs from a tap through Buy to GetNpc. Both
 * animations end by clearing HomeLogic.isPlayAnimation, which blocks taps and camera drags until
 * then.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;
using Brambleway.Game.Level.Results;
using Brambleway.Game.Services.Advertising;

namespace Brambleway.Game.Home.Items;

/// <summary>A character in the home screen's list: on offer, or owned and ready to be dragged into a room.</summary>
public sealed class NpcIconItem : ShopEntry
{
    private const float PopSeconds = 0.3f;

    public UiImage lockIconImg = null!;
    public UiText nameTxt = null!;
    public UiText lockLevelTxt = null!;

    /// <summary>Marks a character who stands in one of the rooms.</summary>
    public SceneObject useFlag = null!;

    private UiText _priceTxt = null!;
    private int _npcId;
    private NpcTemplateData.NpcTemplate _config = null!;
    private Sequence? _unlockSeq;

    /// <summary>
    /// Used for both the label and the charge, so the price shown and the price paid come from the
    /// same column.
    /// </summary>
    private int Price => PlayerData.level_related ? _config.Price_AB : _config.Price;

    public override void Refresh(params object[] args)
    {
        Owner.Active = true;
        _npcId = (int)args[0];
        _config = NpcTemplateData.Instance.Tem(_npcId)!;
        ShowPicture(iconImg, IconFolder + _config.Icon);
        if (_npcId == HomeLogic.newUnlockNpcId)
        {
            PresentGift();
        }
        else
        {
            ShowState();
        }
    }

    public bool CheckIsOwn() => PlayerData.GetNpcInfo().CheckNpcIsOwn(_npcId);

    public Sprite? GetCurrentSprite() => iconImg.Sprite;

    public int GetNpcId() => _npcId;

    protected override void OnWake()
    {
        EventHandle.RegistEvent<EventHandle.Click>(rvBtn, OnGetNpc);
        // Both buttons can share a handler, since Buy decides between video and coins from the
        // price: 0 or less means video.
        EventHandle.RegistEvent<EventHandle.Click>(moneyBtn, OnGetNpc);
        _priceTxt = moneyBtn.Require("Price").Require<UiText>();
    }

    private void ShowState()
    {
        var owned = CheckIsOwn();
        lockLevelTxt.Owner.Active = lockIconImg.Owner.Active = false;
        iconImg.Owner.Active = true;
        nameTxt.Owner.Active = owned;
        nameTxt.Text = _config.NpcName;
        // The flag needs ownership as well as a place in a room.
        useFlag.Active = owned && PlayerData.GetHomeInfo().CheckNpcUseInHome(_npcId);
        if (owned)
        {
            HidePrice();
        }
        else
        {
            ShowPrice(Price, _priceTxt);
        }
    }

    private void PresentGift()
    {
        iconImg.Owner.Active = nameTxt.Owner.Active = rvBtn.Active = lockLevelTxt.Owner.Active = false;
        lockIconImg.Owner.Active = true;
        ShowPicture(lockIconImg, IconFolder + _config.Icon + "_lock");
        // Runs for 1.1 seconds: a 0.5 wait, 0.3 for the lock picture to shrink, and 0.3 for the
        // icon to pop up.
        new Sequence(this)
            .Wait(0.5f)
            .Then(lockIconImg.Owner.ScaleTo(0, PopSeconds))
            .Call(() =>
            {
                lockIconImg.Owner.Active = false;
                // Scaled to zero before it is switched on, so that the icon does not appear at
                // full size ahead of its pop.
                iconImg.Owner.LocalScale = Vector3.Zero;
                iconImg.Owner.Active = true;
                PlayUnlockEffect();
            })
            .Then(iconImg.Owner.ScaleTo(1, PopSeconds).Eased(Ease.OutBack))
            .Call(() =>
            {
                // Whoever granted the character set this flag; control and scrolling come back
                // only at this last step.
                HomeLogic.isPlayAnimation = false;
                _owner.npcScrollView.Enabled = true;
                ShowState();
            });
    }

    private void OnGetNpc(SceneObject clicked)
    {
        if (!HomeLogic.isForbidControl)
        {
            Buy(ItemType.Npc, _npcId, Price, AdsManager.ERewardVideoType.HomeGetNpc, GetNpc);
        }
    }

    private void GetNpc()
    {
        // Set before the animation starts, so that no second tap can buy during its 0.6 seconds.
        HomeLogic.isPlayAnimation = true;
        PlayerData.AddNpc(_npcId);
        // Saved before the animation, so the purchase does not depend on its finishing.
        PlayerData.SaveNpcInfo();
        PlayerData.SaveSkinInfo();
        HidePrice();

        // The present scale is kept so the icon returns to it: 1 grows to 1.3 and goes back to 1.
        var scale = iconImg.Owner.LocalScale;
        _unlockSeq?.Kill();
        _unlockSeq = new Sequence(this)
            .Then(iconImg.Owner.ScaleTo(scale * 1.3f, PopSeconds))
            .Then(iconImg.Owner.ScaleTo(scale, PopSeconds))
            .Call(() =>
            {
                HomeLogic.isPlayAnimation = false;
                _owner.RefreshNpcIconItem();
            });
        PlayUnlockEffect();
    }
}
