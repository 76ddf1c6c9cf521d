using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;
using Brambleway.Game.Level.Results;
using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Level.Hud;

/// <summary>The window over a running level: icon bar, goal, guide hand, OK button and failed mark.</summary>
public sealed partial class GameView : BaseView
{
    private const float SlideSeconds = 0.5f;

    public SceneObject iconNode = null!;

    /// <summary>The icon in the air, whether the player or a hint is carrying it.</summary>
    public UiImage currentSelectIcon = null!;
    public SceneObject okBtn = null!;

    /// <summary>Where the OK button waits out of view.</summary>
    public SceneObject originalPos = null!;
    public SceneObject targetPos = null!;
    public SceneObject goalNode = null!;
    public UiText contentTxt = null!;
    public SceneObject backBtn = null!;
    public SceneObject guideNode = null!;
    public SceneObject settingBtn = null!;
    public SceneObject failedNode = null!;

    private readonly List<IconItem> _iconList = [];
    private Tween? _okBtnTween;
    private Sequence? _goalShowSeq;
    private bool _okBtnOut = true;
    private SceneObject _failedFlag = null!;

    public override void Init(object[] args)
    {
        base.Init(args);
        _iconList.Clear();
        foreach (var (index, info) in GameLogic.levelIconInfoDic)
        {
            var item = PreloadResourceData.iconItemTemplate.Create(iconNode).Require<IconItem>();
            item.SetData(index, info.headIcon, info.name);
            EventHandle.RegistEvent<EventHandle.Down>(item.Owner, OnDown);
            EventHandle.RegistEvent<EventHandle.Up>(item.Owner, OnUp);
            EventHandle.RegistEvent<EventHandle.Drag>(item.Owner, OnDrag);
            _iconList.Add(item);
        }

        EventHandle.RegistEvent<EventHandle.Down>(okBtn, OnNext);
        EventHandle.RegistEvent<EventHandle.Down>(settingBtn, OnSetting);
        ShowGoal();
        if (PlayerData.MaxUnlockLevel >= ConstantDefine.showRateLevel)
        {
            Common.ShowFirstTimeRate();
        }
    }

    public IconItem? GetItemByIndex(int index) => _iconList.Find(item => item.index == index);

    public void ShowFailed()
    {
        StarforgeHelper.TrackStoryLine(StarforgeHelper.LineType.PopFailedUi);
        failedNode.Active = true;
        _failedFlag.ScaleTo(1, ConstantDefine.FailedShowTime).Eased(Ease.OutBack);
        Tween.After(this, ConstantDefine.FailedWaitTime, HideFailed);
        if (_isDown || _isSceneDown)
        {
            EndDrag();
        }
    }

    public void HideFailed() => _failedFlag.ScaleTo(0, ConstantDefine.FailedShowTime).Eased(Ease.InBack).WhenDone(() =>
    {
        failedNode.Active = false;
        AdBreak.PauseFor(AdsManager.EInterstitialType.Failed);
    });

    protected override void OnWake()
    {
        EventListenerManager.RegisterEventListener(this, ConstantDefine.LEVEL_FINISH, OnFinish);
        EventListenerManager.RegisterEventListener(this, ConstantDefine.LEVEL_RESTORE, OnHideOkBtn);
        EventListenerManager.RegisterEventListener<int>(this, ConstantDefine.UNLOCK_CHARACTER, OnUnlockCharacter);
        EventListenerManager.RegisterEventListener<bool>(this, ConstantDefine.CHANGE_TIP_BG, OnChangeHeadColor);
        EventHandle.RegistEvent<EventHandle.Click>(backBtn, OnBack);
        _guideImg = guideNode.Require<UiImage>();
        _failedFlag = failedNode.Require("FailedFlag");
        iconNode.LocalPosition = iconNode.LocalPosition with { Y = ConstantDefine.iosIconNodeY };
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _iconList.ForEach(item => item.Owner.DestroyNow());
        this.StopListening(
            ConstantDefine.LEVEL_FINISH, ConstantDefine.LEVEL_RESTORE,
            ConstantDefine.UNLOCK_CHARACTER, ConstantDefine.CHANGE_TIP_BG);
    }

    private static void OnSetting(SceneObject button) => UIManager.OpenWindow<SettingView>();

    private static void OnBack(SceneObject button)
    {
        ScenesApiManager.ShowStartView = true;
        ScenesApiManager.Instance.LoadSceneByIndex(PlayerData.CurrentLevelIndex);
    }

    private void OnNext(SceneObject button)
    {
        if (_okBtnOut)
        {
            return;
        }

        GameLogic.FinishSaveKey();
        CommonHelper.PlayAudio("button");
        UIManager.OpenWindow<ResultView>();
    }

    private void OnUnlockCharacter(int index) => GetItemByIndex(index)?.CheckUnlock();

    private void OnChangeHeadColor(bool dim)
    {
        foreach (var item in _iconList.Where(item => item.Owner.Active))
        {
            item.ChangeItemColor(dim);
        }
    }

    private void OnFinish() => ShowOkBtn();

    private void ShowOkBtn()
    {
        CommonHelper.Vibrate(3);
        okBtn.Active = true;
        _okBtnOut = false;
        SlideOkBtn(targetPos);
    }

    private void OnHideOkBtn()
    {
        _okBtnOut = true;
        SlideOkBtn(originalPos).WhenDone(() => okBtn.Active = false);
    }

    private Tween SlideOkBtn(SceneObject marker)
    {
        _okBtnTween?.Kill();
        return _okBtnTween = okBtn.MoveTo(marker.Position with { Y = okBtn.Position.Y }, SlideSeconds);
    }

    private void ShowGoal()
    {
        var banner = goalNode.Require("Icon");
        _goalShowSeq?.Kill();
        goalNode.Active = true;
        contentTxt.Text = GameLogic.currentGoalContent;
        _goalShowSeq = new Sequence(this)
            .Then(banner.ScaleTo(1, SlideSeconds).Eased(Ease.OutBack))
            .Wait(ConstantDefine.GoalHideTime)
            .Then(banner.ScaleTo(0, SlideSeconds).Eased(Ease.InBack))
            .Call(() =>
            {
                goalNode.Active = false;
                if (!GameLogic.isGuide)
                {
                    return;
                }

                guideNode.Active = true;
                SetCurrentGuideSeq();
            });
    }
}
