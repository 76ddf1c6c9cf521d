/*
 * Opens the coin display with the title overlay and closes it again in Close. From here the player
 * starts the level, picks another, opens the settings or goes home. Starting and picking a level
 * replace this overlay, and LevelView opens it again when closed by its own button.
 */
using Brambleway.Game.Level;
using Brambleway.Game.Level.Hud;
using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Framework.Screens;

/// <summary>The title overlay that a level shows before play begins.</summary>
public sealed class TapView : BaseView
{
    public SceneObject startButton = null!;
    public SceneObject levelButton = null!;
    public SceneObject settingButton = null!;
    public SceneObject homeButton = null!;

    public override void Init(object[] args)
    {
        UIManager.OpenWindow<CoinView>();
        // The comparison is strict: were homeSystemLevel 5, the button would first show with level
        // 6 unlocked.
        homeButton.Active = PlayerData.MaxUnlockLevel > ConstantDefine.homeSystemLevel;
    }

    public override void Close() => UIManager.CloseWindow<CoinView>(true);

    protected override void OnWake()
    {
        EventHandle.RegistEvent<EventHandle.Click>(startButton, OnStart);
        EventHandle.RegistEvent<EventHandle.Click>(levelButton, OnLevel);
        EventHandle.RegistEvent<EventHandle.Click>(settingButton, OnSetting);
        EventHandle.RegistEvent<EventHandle.Click>(homeButton, OnHome);
        AdsManager.ShowBanner();
    }

    private void OnStart(SceneObject button)
    {
        UIManager.CloseWindow<TapView>(true);
        // Set before GameView opens and before LEVEL_START goes out, so code run by either already
        // finds the level started.
        GameLogic.isStart = true;
        UIManager.OpenWindow<GameView>();
        StarforgeHelper.LevelOpen();
        StarforgeHelper.LevelStart(StarforgeHelper.LevelStartType.TapToStart);
        EventListenerManager.SendEvent(ConstantDefine.LEVEL_START);
    }

    private void OnLevel(SceneObject button)
    {
        UIManager.OpenWindow<LevelView>();
        UIManager.CloseWindow<TapView>(true);
    }

    private void OnSetting(SceneObject button) => UIManager.OpenWindow<SettingView>();

    private void OnHome(SceneObject button) => ScenesApiManager.Instance.LoadToHome();
}
