/*
 * Marks one entry of the level list as current or not and, on a click, moves the player to its
 * level. LevelView creates the entry and calls Refresh, which uses SelectNode, so OnWake must have
 * run by then.
 */
using System.Globalization;

namespace Brambleway.Game.Framework.Screens;

/// <summary>One entry of the level list.</summary>
public sealed class LevelItem : Component, IBaseItem
{
    private SceneObject ClickButton = null!;
    private SceneObject SelectNode = null!;

    public int CurrentLevelIndex { get; private set; } = -1;

    public void SetData(params object[] args) => Refresh(args);

    public void Refresh(params object[] args)
    {
        CurrentLevelIndex = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        SelectNode.Active = CurrentLevelIndex == PlayerData.CurrentLevelIndex;
    }

    public void Hide() => Owner.Active = false;

    protected override void OnWake()
    {
        ClickButton = Owner.Require("Bg");
        SelectNode = Owner.Require("CurrentSelect");
        EventHandle.RegistEvent<EventHandle.Click>(ClickButton, OnSelect);
    }

    private void OnSelect(SceneObject button)
    {
        // Comes before the load, which reads the level back from PlayerData. Picking level 30 with
        // 12 unlocked also raises MaxUnlockLevel to 30.
        PlayerData.GoToLevel(CurrentLevelIndex);
        UIManager.CloseWindow<LevelView>(true);
        UIManager.CloseWindow<TapView>(true);
        ScenesApiManager.Instance.LoadSceneByIndex(PlayerData.CurrentLevelIndex);
        ScenesApiManager.ShowStartView = true;
    }
}
