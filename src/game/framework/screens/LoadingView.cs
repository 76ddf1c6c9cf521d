/*
 * Fills the bar evenly while the ScreenWarmUp routine readies later screens, then enters the
 * player's current level once Common.IsMaxSDKInitialized() holds. The end of the tween makes the
 * first check, and OnUpdate repeats it about once a second for as long as it fails.
 */
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Framework.Screens;

/// <summary>The first screen: it fills its bar, waits for the advertisement service and enters the game.</summary>
public sealed class LoadingView : BaseView
{
    private const float FillSeconds = 4;
    private const float AskInterval = 1;

    public UiImage barImage = null!;

    private bool _progressFinished;
    private float _currentTime;

    public override void Init(object[] objects)
    {
        IsActive = true;
        barImage.FilledShare = 0;
        Tween.Value(this, () => barImage.FilledShare, fill => barImage.FilledShare = fill, 1, FillSeconds)
            .Eased(Ease.Linear)
            .WhenDone(() =>
            {
                _progressFinished = true;
                EnterIfReady();
            });
    }

    public override void Close()
    {
    }

    protected override void OnStart() => StartRoutine(ScreenWarmUp.Run());

    protected override void OnUpdate()
    {
        if (!_progressFinished)
        {
            return;
        }

        // Time counts only once the bar is full. With frames of 0.3 s the check falls on the
        // fourth, at 1.2 s, and the excess is dropped.
        _currentTime += GameTime.Delta;
        if (_currentTime >= AskInterval)
        {
            _currentTime = 0;
            EnterIfReady();
        }
    }

    private static void EnterIfReady()
    {
        if (Common.IsMaxSDKInitialized())
        {
            IntoGame();
        }
    }

    private static void IntoGame()
    {
        UIManager.CloseAllWindows(true);
        Voice.PlayBgMusic();
        ScenesApiManager.Instance.LoadSceneByIndex(PlayerData.CurrentLevelIndex);
    }
}
