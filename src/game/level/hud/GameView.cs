/*
 * Sets up the level's window and reacts to what happens in the level. OnWake subscribes to events
 * and finds fixed parts, Init builds one icon per character and wires up buttons, and ShowGoal
 * plays the banner, which hands over to the guide hand if a guide is due. LEVEL_FINISH slides the
 * OK button in to where it covers the last frames least, and LEVEL_RESTORE slides it out again.
 * ShowFailed and HideFailed run the failed mark. The icons collected here are what the dragging
 * and guide code looks up by number.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Pointer;
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;
using Brambleway.Game.Level.Results;
using Brambleway.Game.Level.Story.Staging;
using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Level.Hud;

/// <summary>The window over a running level: icon bar, goal, guide hand, OK button and failed mark.</summary>
public sealed partial class GameView : BaseView
{
    private const float SlideSeconds = 0.5f;

    // The share of the way across that each place tried for the OK button is from the last.
    private const float OkStep = 1 / 16f;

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
    /// <summary>
    /// True from the moment the button is told to leave, though it stays active until its slide is
    /// over.
    /// </summary>
    private bool _okBtnOut = true;
    private SceneObject _failedFlag = null!;

    public override void Init(object[] args)
    {
        base.Init(args);
        _iconList.Clear();
        // Other methods take the item for character n from place n - 1 of the list, so the
        // dictionary must give its entries in the order 1, 2, 3 without gaps.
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
        // The wait counts from the start of the growing, not from its end, so it must be the
        // longer of the two times for the mark to be seen at full size.
        Tween.After(this, ConstantDefine.FailedWaitTime, HideFailed);
        // Takes a carried character out of the player's hand, so that no drop follows from a drag
        // begun before the failure.
        if (_isDown || _isSceneDown)
        {
            EndDrag();
        }
    }

    public void HideFailed() => _failedFlag.ScaleTo(0, ConstantDefine.FailedShowTime).Eased(Ease.InBack).WhenDone(() =>
    {
        // The node is switched off only when the shrinking is done, and the ad break comes after
        // that, so it doesn't cut the animation short.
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
        // Set before the load, so that the flag is in place when the scene starts.
        ScenesApiManager.ShowStartView = true;
        ScenesApiManager.Instance.LoadSceneByIndex(PlayerData.CurrentLevelIndex);
    }

    private void OnNext(SceneObject button)
    {
        // The button is still active during its half second on the way out, when the level no
        // longer counts as finished.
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
        SlideOkBtn(targetPos, ClearOfFigures());
    }

    // The last frames stay under the button: it goes as far right as it can without covering anybody, or else where
    // it covers the least.
    private float ClearOfFigures()
    {
        var usual = targetPos.Position.X;
        // The figures and the button are each projected by their own camera, so they can be
        // compared only on the screen. If either camera is missing, the usual place has to do.
        if (Camera.Main is not { } world || Aiming.CameraFor(Owner) is not { } own)
        {
            return usual;
        }

        var figures = Scenes.FindAll<PictureStage>()
            .SelectMany(stage => stage.LastFrame.Select(area => OnScreen(world, area, stage.Set))).ToList();
        var button = okBtn.Require<UiRect>();
        var (best, least) = (usual, float.MaxValue);
        // With the usual place at x = 8, a step is 2 * 8 / 16 = 1, so up to 17 places are tried,
        // from 8 down to -8.
        for (var x = usual; x >= -usual; x -= OkStep * 2 * usual)
        {
            // The button is not moved for the trial; only its corners are shifted from where it is
            // now.
            var shift = new Vector3(x - okBtn.Position.X, targetPos.Position.Y - okBtn.Position.Y, 0);
            var shown = Rect.FromCorners(
                own.WorldToScreen(button.WorldPoint(0, 0) + shift).Flat(),
                own.WorldToScreen(button.WorldPoint(1, 1) + shift).Flat());
            var covered = figures.Sum(figure => Overlap(shown, figure));
            // Strictly less, so of two equally good places the one farther right wins.
            if (covered < least)
            {
                (best, least) = (x, covered);
            }

            // Without figures the sum is 0 at the first place, so the usual one is kept.
            if (covered == 0)
            {
                break;
            }
        }

        return best;

        static Rect OnScreen(Camera camera, Rect area, SceneObject set) => Rect.FromCorners(
            camera.WorldToScreen(Vector3.Transform(area.Min.AsPosition(), set.LocalToWorld)).Flat(),
            camera.WorldToScreen(Vector3.Transform(area.Max.AsPosition(), set.LocalToWorld)).Flat());

        // Each side is held at 0 or more, as gaps of -2 and -3 would otherwise multiply to an area
        // of 6.
        static float Overlap(Rect one, Rect other) =>
            MathF.Max(0, MathF.Min(one.Right, other.Right) - MathF.Max(one.X, other.X))
            * MathF.Max(0, MathF.Min(one.Top, other.Top) - MathF.Max(one.Y, other.Y));
    }

    private void OnHideOkBtn()
    {
        _okBtnOut = true;
        SlideOkBtn(originalPos).WhenDone(() => okBtn.Active = false);
    }

    private Tween SlideOkBtn(SceneObject marker, float? x = null)
    {
        // A slide still under way would go on pulling the button towards its old goal.
        _okBtnTween?.Kill();
        var to = marker.Position with { X = x ?? marker.Position.X, Y = okBtn.Position.Y };
        return _okBtnTween = okBtn.MoveTo(to, SlideSeconds);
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
