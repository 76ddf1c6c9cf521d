using Brambleway.Engine.Physics;
using Brambleway.Engine.Ui;
using Brambleway.Game.Level.Records;
using Brambleway.Game.Services.Advertising;

namespace Brambleway.Game.Level.Results;

// The prize wheel. Each segment has a collider and is named after its multiplier.
public sealed partial class ResultView
{
    private const string CelebrationState = "zhuanpan02";

    /// <summary>The seconds between two readings of the wheel; 0 reads it in every frame.</summary>
    private readonly float _updateFrame = 0;
    private float _currentTime;
    private UiImage _rewardBtnImg = null!;
    private SceneObject _rewardTxtNode = null!;
    private SceneObject _rvIconNode = null!;
    private int _currentRewardMoney;
    private Collider? _segment;

    // Late, once the wheel has turned, so that the amount is that of the segment drawn under the pointer.
    protected override void OnLateUpdate()
    {
        _currentTime += GameTime.Delta;
        if (_currentTime < _updateFrame)
        {
            return;
        }

        _currentTime = 0;

        // The level lies in the same space behind the window, so only the wheel's own layer counts.
        if (Probe.At(targetPoint.Position.Flat(), 1 << targetPoint.Layer) is not { } segment || segment == _segment)
        {
            return;
        }

        _segment = segment;
        _currentRewardMoney = Numbers.Parse(segment.Owner.Name) * ConstantDefine.PassLevelCoinCount;
        rewardMoneyCount.Text = $"+ {_currentRewardMoney}";
    }

    private void OnReward(SceneObject button)
    {
        // On the way out the coin window would be gone before the video could pay.
        if (_isClickNext)
        {
            return;
        }

        // The popup waits for the video: behind it, it could go on into the home before the reward is paid.
        _popupDelay?.Kill();
        turntableAnimator.Speed = 0;
        AdBreak.Trade(AdsManager.ERewardVideoType.MoneyReward, PayReward, SpinOn);
    }

    private void SpinOn()
    {
        turntableAnimator.Speed = 1;
        CountDownToPopup();
    }

    private void PayReward()
    {
        EventListenerManager.SendEvent(ConstantDefine.COIN_ADD, _currentRewardMoney, rewardMoneyIcon.Position);
        _rewardBtnImg.Enabled = _rewardTxtNode.Active = _rvIconNode.Active = false;
        turntableNpcAnimator.Play(CelebrationState);
        CountDownToPopup();
    }
}
