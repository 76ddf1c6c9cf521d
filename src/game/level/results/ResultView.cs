/*
 * Runs the window that follows a finished level. Init opens CoinView and sends it the level's
 * coins, settles the home button and the popup, and only then moves the saved level on. The next,
 * back and home buttons all go through Leave, which plays an interstitial and runs the chosen exit
 * after a short delay. The wheel and the popup share two fields with this flow: _isClickNext
 * closes the reward button during an exit, and _popupDelay is killed by whatever must not be
 * interrupted by a popup.
 */
using Brambleway.Engine.Rigs;
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;
using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Level.Results;

/// <summary>The window after a finished level: it pays, advances the saved level and sends the player on.</summary>
public sealed partial class ResultView : BaseView
{
    private const float ExitSeconds = 0.3f;

    public SceneObject nextBtn = null!;
    public UiText defaultMoneyTxt = null!;
    public SceneObject moneyIcon = null!;
    public SceneObject rewardMoneyIcon = null!;
    public UiText rewardMoneyCount = null!;

    /// <summary>The tip of the wheel's pointer.</summary>
    public SceneObject targetPoint = null!;
    public SceneObject rewardBtn = null!;
    public Animator turntableAnimator = null!;
    public Animator turntableNpcAnimator = null!;
    public SceneObject emojiNode = null!;
    public SceneObject backBtn = null!;
    public SceneObject homeBtn = null!;
    public SceneObject newFlag = null!;

    /// <summary>
    /// True from the first click on a leaving button until its exit runs.
    /// </summary>
    private bool _isClickNext;
    private int _currentLevelCount;

    public override void Init(object[] args)
    {
        base.Init(args);
        // Read before SetCurrentLevelIndexNext below, because the result data and the item popup
        // concern the level just finished.
        _currentLevelCount = PlayerData.CurrentLevelIndex;
        var highestLevel = PlayerData.MaxUnlockLevel;
        ScenesApiManager.InResultLevelIndex = _currentLevelCount;
        ScenesApiManager.InResultClearCount = PlayerData.LevelClearCount;
        AdBreak.PauseFor(AdsManager.EInterstitialType.Result);

        // It is the coin window that credits the coins.
        UIManager.OpenWindow<CoinView>();
        moneyIcon.Parent!.Active = rewardBtn.Parent!.Active = true;
        emojiNode.Active = false;
        defaultMoneyTxt.Text = $"+{ConstantDefine.PassLevelCoinCount}";
        EventListenerManager.SendEvent(ConstantDefine.COIN_ADD, ConstantDefine.PassLevelCoinCount, moneyIcon.Position);

        newFlag.Active = CheckHomeUnlock(highestLevel);
        // Evaluated before SchedulePopup, so homes unlocked there do not bring up the button in
        // this window; the welcome popup leads to them instead.
        homeBtn.Active = PlayerData.GetHomeInfo().ownHomeList.Count > 0;
        SchedulePopup(highestLevel);

        StarforgeHelper.LevelEnd(StarforgeHelper.LevelEndType.Normal);
        PlayerData.SetCurrentLevelIndexNext();
        GameLogic.isOver = true;
        if (highestLevel >= ConstantDefine.showNotificationLevel)
        {
            Common.RegisterNotification();
        }
    }

    public override void Close()
    {
        base.Close();
        // A popup still counting down would otherwise open after the window has closed. The
        // welcome mark stays set in that case, so the home is announced after a later level.
        _popupDelay?.Kill();
        UIManager.CloseWindow<CoinView>(true);
        ScenesApiManager.ResetInResultData();
        StarforgeHelper.LevelClose();
    }

    protected override void OnWake()
    {
        EventHandle.RegistEvent<EventHandle.Click>(rewardBtn, OnReward);
        EventHandle.RegistEvent<EventHandle.Click>(nextBtn, OnNext);
        EventHandle.RegistEvent<EventHandle.Click>(backBtn, OnBack);
        EventHandle.RegistEvent<EventHandle.Click>(homeBtn, OnHome);
        _rewardBtnImg = rewardBtn.Require<UiImage>();
        // These two children are looked up by name and are hidden together with the button's image
        // once the reward is paid.
        _rewardTxtNode = rewardBtn.Require("Text");
        _rvIconNode = rewardBtn.Require("Rv");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Repeats the reset from Close, so the result data is also cleared when the window is
        // destroyed without being closed.
        ScenesApiManager.ResetInResultData();
    }

    private static void ToNext() => CommonHelper.ToNextLevel(StarforgeHelper.LevelStartType.Next);

    private void OnNext(SceneObject button) => Leave(AdsManager.EInterstitialType.Next, ToNext);

    private void OnBack(SceneObject button) => Leave(AdsManager.EInterstitialType.ResultBack, () =>
    {
        StarforgeHelper.TrackClickButton(StarforgeHelper.ButtonType.ResultBack, true);
        ScenesApiManager.ShowStartView = true;
        // Init has already advanced this index, so going back shows the start view on the level to
        // play next, not on the finished one.
        ScenesApiManager.Instance.LoadSceneByIndex(PlayerData.CurrentLevelIndex);
    });

    private void OnHome(SceneObject button)
    {
        // Leave ignores further clicks during an exit, so they are not tracked either.
        if (!_isClickNext)
        {
            StarforgeHelper.TrackClickButton(StarforgeHelper.ButtonType.ResultHome, true);
        }

        Leave(AdsManager.EInterstitialType.ResultHome, HomeEntry.Enter);
    }

    // The delay is on game time, so the exit waits for the interstitial to close.
    private void Leave(AdsManager.EInterstitialType placement, Action exit)
    {
        // A second tap within the delay, on the same button or another, would otherwise start a
        // second exit.
        if (_isClickNext)
        {
            return;
        }

        _isClickNext = true;
        _popupDelay?.Kill();
        AdBreak.PauseFor(placement);
        Tween.After(this, ExitSeconds, () =>
        {
            _isClickNext = false;
            exit();
        });
    }
}
