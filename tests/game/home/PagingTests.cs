/*
 * Checks how home moves between its four rooms and how the character list scrolls. Swipes, arrows
 * and direct calls all end in a room number and a camera position, which the tests compare along
 * with the arrows and the lock notice. Most tests start from Visit, while one reaches home through
 * a level to see it before any room is owned.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Game.Home;
using Brambleway.Game.Home.View;
using static Brambleway.Game.Tests.Home.HomeVisit;

namespace Brambleway.Game.Tests.Home;

public class PagingTests
{
    /// <summary>
    /// Screen height for swipes that should meet neither a spot nor the panel at the bottom.
    /// </summary>
    private const float BareWall = 900;

    /// <summary>
    /// Rooms lie 9 units apart, so room 3 has its camera at 18 and the range runs from 0 to 27.
    /// </summary>
    private static float CameraX => Camera.Main!.Owner.Position.X;

    [Fact]
    public void ASwipeOfMoreThanThreeTenthsOfARoomTurnsOnePage() => GameHost.Play(game =>
    {
        game.Visit();
        (float From, float To, int Room)[] swipes =
        [
            (100, 800, 1), (800, 540, 1), (800, 520, 2), (890, -900, 3), (800, 100, 4), (800, 100, 4), (100, 380, 3),
        ];
        // A swipe of 260 pixels springs back and one of 280 turns the page. The swipe of 1790
        // pixels still turns just one, and swipes past the first or last room stay there.
        foreach (var (from, to, room) in swipes)
        {
            game.Drag(new Vector2(from, BareWall), new Vector2(to, BareWall));
            Assert.InRange(CameraX, 0, 27);
            game.Advance(1);
            Assert.Equal((room, (room - 1) * 9f), (HomeLogic.Instanse.currentFloorNumber, CameraX));
            Assert.Equal((room > 1, room < 4), (game.View.leftPageFlag.Active, game.View.rightPageFlag.Active));
            // Three rooms are open after Visit, so the fourth shows the lock notice in place of
            // the characters.
            Assert.Equal((room == 4, room < 4), (game.View.lockInfoNode.Active, game.View.npcViewNode.Active));
        }
    });

    [Fact]
    public void SpotsThePanelAndRoomsThatDoNotExistTurnNoPage() => GameHost.Play(game =>
    {
        game.Visit();
        game.Drag(game.ScreenPoint(Frame(2)), new Vector2(20, BareWall));
        game.Drag(new Vector2(800, 20), new Vector2(20, 20));
        // No home has id 77, so whatever index comes back must leave the camera in room 1.
        HomeLogic.Instanse.ToHomePageByIndex(game.View.GetHomeIndexByHomeId(77));
        game.Advance(1);

        Assert.Equal((1, 0), (HomeLogic.Instanse.currentFloorNumber, CameraX));
    });

    [Fact]
    public void BeforeAnyRoomIsOwnedEveryRoomIsLockedAndTheGuideWaits() => GameHost.Play(game =>
    {
        var title = game.OpenTitle();
        game.Click(title.levelButton);
        game.Advance(0.5);
        // Level 7 lies beyond level 5, which unlocks the first room, yet merely opening it must
        // not count as passing it.
        var late = game.Window<LevelView>().Owner.GetAllInChildren<LevelItem>().Single(it => it.CurrentLevelIndex == 7);
        game.Click(late.Owner);
        game.Click(game.WaitFor<TapView>().homeButton);
        game.WaitFor<HomeView>();
        game.Step(3);

        foreach (var level in (int[])[5, 9, 15])
        {
            Assert.Equal($"Unlock after <color=#ff0000>Level {level}</color>", game.View.unlockTipTxt.Text);
            Assert.Equal((true, false), (game.View.lockInfoNode.Active, game.View.npcViewNode.Active));
            Assert.Empty(game.View.Owner.OverflowingTexts());
            game.Page("RoomRight");
        }

        Assert.Equal("Coming soon...", game.View.unlockTipTxt.Text);
        // The nine spots, three to a room, must show no frame while their rooms are locked.
        Assert.DoesNotContain(Enumerable.Range(1, 9), ShowsFrame);
        Assert.False(PlayerData.GetHomeGuideFinish());
    });

    [Fact]
    public void TheArrowsReachTheLastCharacterAndADragOnOneNotOwnedScrolls() => GameHost.Play(game =>
    {
        game.Visit();
        var view = game.View;
        Assert.False(view.npcLeftPageBtn.Active);
        game.Page("ListRight");
        Assert.Equal(1 / 11f, view.npcScrollView.HorizontalPosition, 0.001f);
        // One click scrolls an eleventh, so the click above and at most ten here reach the end.
        // The bound also stops the loop if the arrow never disappears.
        for (var step = 1; step < 11 && view.npcRightPageBtn.Active; step++)
        {
            game.Page("ListRight");
        }

        var last = game.ScreenPoint(view.npcContentNode.Children[^1]);
        Assert.False(view.npcRightPageBtn.Active);
        Assert.InRange(last.X, 0, Screen.Width - 70);

        // The drag starts on a character who is not owned, so it must pull the list back from its
        // end instead of picking somebody up.
        game.Drag(last - new Vector2(328, 0), last);
        Assert.InRange(view.npcScrollView.HorizontalPosition, 0, 0.8f);
    });
}
