/*
 * Plays the title screen and the level list through simulated input in a hosted game, then checks
 * static state such as PlayerData, GameLogic and the current scene name. Each test acts inside
 * GameHost.Play; the restart test plays twice over one temporary folder, so the second run can
 * read what the first stored. OpenList is its shared way into the list and must run first in both
 * runs, since it sets the progress they rely on.
 */
using Brambleway.Game.Level;
using Brambleway.Game.Level.Hud;

namespace Brambleway.Game.Tests.Framework.Screens;

public sealed class MenuTests
{
    [Fact]
    public void TheStartButtonSwapsTheTitleForThePlayScreen() => GameHost.Play(game =>
    {
        var starts = 0;
        EventListenerManager.RegisterEventListener(game, "LevelStart", () => starts++);
        game.OpenTitle();
        Assert.False(GameLogic.isStart);

        game.Click<TapView>("Start");

        Assert.True(GameLogic.isStart && game.Shows<GameView>() && Common.IsPlaySoundEffect("Common:button"));
        Assert.False(game.Shows<TapView>() || game.Shows<CoinView>());
        Assert.Equal(1, starts);
    });

    [Fact]
    public void TheWayHomeOpensAfterTheFifthLevel() => GameHost.Play(game =>
    {
        PlayerData.MaxUnlockLevel = 5;
        Assert.False(game.OpenTitle().homeButton.Active);

        // A highest level of 5 means the fifth is still to be solved, 6 that it is done. OpenTitle
        // is not called again; closing the list brings the title back before Home is clicked.
        PlayerData.MaxUnlockLevel = 6;
        game.Click<TapView>("Levels");
        game.Click<LevelView>("Close");
        game.Click<TapView>("Home");

        Assert.Equal("HomeScene", Scenes.CurrentName);
    });

    [Fact]
    public void ALevelPickedFromTheListIsLoadedAndIsMarkedThereAfterARestart()
    {
        using var data = new TempFolder();
        GameHost.Play(
            game =>
            {
                var entries = OpenList(game);
                Assert.Equal(Enumerable.Range(1, 123), entries.Select(entry => entry.CurrentLevelIndex));

                // Dragging the list by an entry must not pick it.
                var grip = game.ScreenPoint(entries[32].Owner);
                game.Drag(grip, grip + new Vector2(0, 600));
                game.TurnWheel(game.Part<LevelView>("Viewport"), -40);
                game.Advance(1);
                ScenesApiManager.ShowStartView = false;
                game.Click(entries[122].Owner);

                game.WaitFor<TapView>();
                // The prefix matches the story 2 that OpenList passes for level 123, not the level
                // number itself.
                Assert.StartsWith("002-", Scenes.CurrentName);
            },
            data.Path);
        GameHost.Play(
            game =>
            {
                var entries = OpenList(game);
                Assert.Same(entries[122], Assert.Single(entries, entry => entry.Owner.Require("CurrentSelect").Active));

                game.Click(entries[108].Owner);

                // Index 108 is level 109. Picking an earlier level moves the current one but
                // leaves the highest at 123.
                Assert.Equal((109, 123), (PlayerData.CurrentLevelIndex, PlayerData.MaxUnlockLevel));
            },
            data.Path);
    }

    private static List<LevelItem> OpenList(GameHost game)
    {
        game.PlayStoryAt(123, story: 2);
        game.OpenTitle();
        game.Click<TapView>("Levels");
        Assert.Empty(UIManager.UiRoot.OverflowingTexts());
        return game.Window<LevelView>().Owner.GetAllInChildren<LevelItem>();
    }
}
