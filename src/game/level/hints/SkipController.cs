/*
 * Counts play time in OnUpdate to bring in the hint button and then, after each further wait, to
 * move it to a marker and shake it. The clock stands still outside play, and both waits share it.
 * A click trades a video for RunTip, which announces the hint by event and puts the button back to
 * rest. OnWake stores the resting place, size and drawing order, on which ResetSelf and the
 * attention sequence rely. Events can also hide the button or hold it back.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Physics;
using Brambleway.Engine.Pointer;
using Brambleway.Engine.Storage;
using Brambleway.Engine.Tweens;
using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Level.Hints;

/// <summary>The hint button, which trades a video for the solution and now and then calls attention.</summary>
public sealed class SkipController : Component, IClickReceiver
{
    private const int FirstLevelWithHints = 3;
    private const int AboveTheScene = 250;
    private const float MoveSeconds = 0.5f;

    private SceneObject _tipTarget = null!;
    private SpriteView _icon = null!;
    private SpriteView _videoIcon = null!;
    private SceneObject _videoNode = null!;
    private Collider _currentCollider = null!;
    private float _currentTime;
    private bool _isShow;
    /// <summary>
    /// False while the attention sequence runs or the level stands solved, which stops the clock of
    /// a button that is shown.
    /// </summary>
    private bool _canStartTip = true;
    private Vector3 _originalPos;
    private Vector3 _originalScale;
    private int _originalSort;
    /// <summary>
    /// False from the start of the attention sequence until its shake ends, so a click can't catch
    /// the button on its way out.
    /// </summary>
    private bool _canClick = true;
    private SceneObject _tipNode = null!;
    private SceneObject _buyNode = null!;
    private SceneObject _moneyBuyNode = null!;
    private SceneObject _videoBuyNode = null!;

#pragma warning disable CS0414 // Every hint costs a video at present, so nothing asks how this one is paid.
    private TipType _currentTipType = TipType.HaveTipCount;
#pragma warning restore CS0414

    public void OnPointerClick(PointerEvent e)
    {
        if (!_canClick || !LevelInput.Admit())
        {
            return;
        }

        LevelInput.Acknowledge();
        // RunTip is handed over as the reward, not called here.
        AdBreak.Trade(AdsManager.ERewardVideoType.Tip, RunTip);
    }

    public void RunTip()
    {
        StarforgeHelper.TrackClickButton(StarforgeHelper.ButtonType.Tip, true);
        EventListenerManager.SendEvent(ConstantDefine.RUN_TIP);
        ResetSelf();
    }

    public void ResetSelf()
    {
        SetSort(_originalSort);
        Owner.Position = _originalPos;
        Owner.LocalScale = _originalScale;
        ResetTime();
    }

    /// <summary>Keeps the button quiet while the level stands solved.</summary>
    public void SetTipState(bool state)
    {
        _canStartTip = state;
        ResetSelf();
    }

    public void OnSetSelfVisible(bool v) => Owner.Active = v;

    /// <summary>
    /// Which picture got the hint doesn't matter here; the wait starts again for any of them.
    /// </summary>
    public void OnRunTipBySceneId(int id) => ResetTime();

    public void ResetTime() => _currentTime = 0;

    public void OnRefresh() { }

    /// <summary>
    /// Keeps the parts in layers around the icon. For 250, the offer panel lies at 249, the icon at
    /// 250, the video mark, the hint node and the offers' parts at 251, and the hint count at 252.
    /// </summary>
    public void SetSort(int n)
    {
        _icon.DrawOrder = n;
        _videoIcon.DrawOrder = n + 1;
        Sort(_tipNode, n + 1);
        Sort(_tipNode.Require("Count"), n + 2);
        Sort(_buyNode, n - 1);
        foreach (var offer in (SceneObject[])[_moneyBuyNode, _videoBuyNode])
        {
            Sort(offer.Require("Square"), n + 1);
            Sort(offer.Require("Count"), n + 1);
        }

        static void Sort(SceneObject part, int order) => part.Require<Drawable>().DrawOrder = order;
    }

    /// <summary>Grants a video's worth of single-picture hints and spends the first.</summary>
    public void GetTipCount()
    {
        // One is taken off because the first hint is spent at once. The count is overwritten, so
        // hints left from before are not added.
        Preferences.WriteInt(ConstantDefine.TIP_COUNT, ConstantDefine.VideoGetTipCount - 1);
        Preferences.Save();
        EventListenerManager.SendEvent(ConstantDefine.CHANGE_TIP_BG, true);
        StarforgeHelper.TrackTips(StarforgeHelper.TipAction.ClickTip, TipType.NeedVideo, 0);
    }

    protected override void OnWake()
    {
        _tipTarget = Owner.Require("../TipTarget");
        _icon = Owner.Require<SpriteView>();
        _videoNode = Owner.Require("Video");
        _videoIcon = _videoNode.Require<SpriteView>();
        _currentCollider = Owner.Require<Collider>();
        _tipNode = Owner.Require("TipCountNode");
        _buyNode = Owner.Require("MoneyNode");
        _moneyBuyNode = _buyNode.Require("Money");
        _videoBuyNode = _buyNode.Require("Video");
        (_originalPos, _originalScale, _originalSort) = (Owner.Position, Owner.LocalScale, _icon.DrawOrder);

        // Registered only after the resting values are stored, because SetTipState writes them
        // back to the button.
        EventListenerManager.RegisterEventListener<bool>(this, ConstantDefine.SET_TIP_STATE, SetTipState);
        EventListenerManager.RegisterEventListener<bool>(this, ConstantDefine.SET_BUTTON_VISIBLE, OnSetSelfVisible);
        EventListenerManager.RegisterEventListener<int>(this, ConstantDefine.RUN_TIP_SCENE_ID, OnRunTipBySceneId);
    }

    protected override void OnUpdate()
    {
        // Before the button has appeared, a running hint doesn't stop the clock. Time gathered so
        // far is kept through a pause.
        if (GameLogic.isOver || GameLogic.isGuide || !GameLogic.isStart
            || PlayerData.CurrentLevelIndex < FirstLevelWithHints
            || (_isShow && (GameLogic.isTip || !_canStartTip)))
        {
            return;
        }

        _currentTime += GameTime.Delta;
        if (_currentTime < (_isShow ? ConstantDefine.skipScaleTime : ConstantDefine.skipShowTime))
        {
            return;
        }

        ResetTime();
        if (_isShow)
        {
            CallAttention();
        }
        else
        {
            Appear();
        }
    }

    protected override void OnDestroy() => this.StopListening(
        ConstantDefine.SET_TIP_STATE, ConstantDefine.SET_BUTTON_VISIBLE, ConstantDefine.RUN_TIP_SCENE_ID);

    private void Appear()
    {
        // Nothing sets _isShow back to false, so from now on the clock times the calls for
        // attention.
        _isShow = _icon.Enabled = _videoNode.Active = _currentCollider.Enabled = true;
        Owner.LocalScale = Vector3.Zero;
        Owner.ScaleTo(_originalScale, MoveSeconds).Eased(Ease.OutBack);
    }

    private void CallAttention()
    {
        // Clearing _canStartTip stops the clock, so no second sequence starts on top of this one.
        _canStartTip = _canClick = false;
        SetSort(AboveTheScene);
        new Sequence(this)
            .Then(Owner.MoveTo(_tipTarget.Position, MoveSeconds))
            .Alongside(Owner.ScaleTo(1, MoveSeconds))
            .Then(Owner.Shake(1, new Vector3(0, 0, 30), 30, 0.2f))
            .Call(() => _canClick = true)
            .Wait(1)
            .Then(Owner.MoveTo(_originalPos, MoveSeconds))
            .Alongside(Owner.ScaleTo(_originalScale, MoveSeconds))
            .Call(() =>
            {
                // Put back only now, so the button stays above the scene until it is home.
                SetSort(_originalSort);
                _canStartTip = true;
            });
    }
}
