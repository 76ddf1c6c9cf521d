/*
 * Follows a new player's first visit home, from the unlock after level five to the two placements
 * that the guide asks for: Mabel on spot 1, then Granny on spot 2. The visits are driven by the
 * HomeVisit helpers, and ArriveForTheFirstTime prepares a home whose guide has not been seen.
 * Results are read from HomeLogic's static state, the guide node in the view and the occupants of
 * a room. The finished flag is stored when the guide begins, which decides what later visits show.
 */
using Brambleway.Engine.Storage;
using Brambleway.Engine.Ui;
using Brambleway.Game.Home;
using Brambleway.Game.Home.View;
using Brambleway.Game.Level.Hud;
using Brambleway.Game.Level.Results;
using Brambleway.Game.Tests.Services;
using static Brambleway.Game.Tests.Home.HomeVisit;

namespace Brambleway.Game.Tests.Home;

public class GuideTests
{
    [Theory]
    [InlineData("Next", false)]
    [InlineData("Back", true)]
    public void TheFifthLevelLeadsThroughTheGuideAndOnToTheSixth(string exit, bool showsTitle) =>
        GameHost.Play(game =>
        {
            game.StartLevel(5);
            game.Solve();
            var popup = game.WaitFor<UnlockHomeView>();
            Assert.True(game.ShowsCard("Banner"));
            game.Advance(0.4);
            game.Click(popup.continueBtn);
            game.WaitFor<HomeView>();
            game.Advance(0.6);
            Assert.True(game.View.guideNode.Active);
            Assert.False(game.ShowsCard("Banner"));

            game.Place(Mabel, 1);
            game.Place(Granny, 2);
            game.Tap(exit);
            // Next leads into the play screen and Back to the title, so waiting for either serves
            // both cases; the title check below tells them apart.
            game.Hurry(() => game.Shows<TapView>() || game.Shows<GameView>());

            Assert.StartsWith("006", Scenes.CurrentName);
            Assert.Equal(showsTitle, game.Shows<TapView>());
            // The pattern leaves the middle number of the second report open and fixes the rest,
            // including that exactly two reports were raised, in this order.
            Assert.Matches(@"^room 1 0 0;room 2 [\d.]+ 2$", string.Join(';', game.Raised("room")));

            game.GoHome();
            Assert.False(HomeLogic.isGuide);
            Assert.Equal([Mabel, Granny, 0], Occupants(1));
        }, settings: new() { ["Interstitials"] = "false" });

    [Fact]
    public void TheGuideTakesOnlyTheStepsThatItShows() => GameHost.Play(game =>
    {
        ArriveForTheFirstTime(game);
        game.Advance(0.6);
        AssertHandIsOn(game, game.Entry(Mabel).Owner);
        game.Advance(2);
        AssertHandIsOn(game, Frame(1));
        // The hand repeats its path: on the entry at 0.6 seconds, on the spot at 2.6 and back on
        // the entry at 4.4.
        game.Advance(1.8);
        AssertHandIsOn(game, game.Entry(Mabel).Owner);

        // None of these five actions is the step shown: wrong figure, wrong spot, another room,
        // the furniture list and a swipe. Each must leave the room empty and the view unchanged.
        game.Place(Granny, 1);
        game.Place(Mabel, 2);
        game.Tap("RoomRight");
        game.Tap("OpenFurniture");
        game.Drag(new Vector2(800, 900), new Vector2(100, 900));
        Assert.Equal([0, 0, 0], Occupants(1));
        Assert.Equal((1, true), (HomeLogic.Instanse.currentFloorNumber, game.View.npcViewNode.Active));

        game.Place(Mabel, 1);
        AssertHandIsOn(game, game.Entry(Granny).Owner);
        // A figure already placed cannot be moved either while the guide waits for Granny.
        game.Move(1, 3);
        Assert.Equal([Mabel, 0, 0], Occupants(1));

        game.Place(Granny, 2);
        Assert.False(game.View.guideNode.Active || HomeLogic.isForbidControl);
        Assert.True(game.View.npcScrollView.Enabled);
    });

    [Fact]
    public void APlayerWhoIsQuickerThanTheHandNeverSeesIt() => GameHost.Play(game =>
    {
        ArriveForTheFirstTime(game);
        // Both steps are done before any time is advanced; the hand, seen at 0.6 seconds
        // elsewhere, must not turn up afterwards.
        game.Place(Mabel, 1);
        game.Place(Granny, 2);
        game.Advance(1);

        Assert.False(game.View.guideNode.Active);
    });

    [Fact]
    public void AFirstVisitWithAGiftLeavesTheGuideForTheNextOne() => GameHost.Play(game =>
    {
        (HomeLogic.currentUnlockItemType, HomeLogic.newUnlockFurnitureId) = (ItemType.Furniture, 9);
        HomeLogic.isPlayAnimation = true;
        ArriveForTheFirstTime(game);
        game.Advance(1);
        Assert.False(HomeLogic.isForbidControl || PlayerData.GetHomeGuideFinish());

        game.GoHome();
        // The flag is already set while the guide is still running, which is why one left half
        // done does not return.
        Assert.True(HomeLogic.isGuide && PlayerData.GetHomeGuideFinish());
    });

    [Fact]
    public void AGuideThatWasLeftHalfDoneIsNotShownAgain()
    {
        using var folder = new TempFolder();
        GameHost.Play(game =>
        {
            ArriveForTheFirstTime(game);
            Assert.True(HomeLogic.isGuide);
            game.Place(Mabel, 1);
        }, folder.Path);

        GameHost.Play(game =>
        {
            game.Launch();
            // The rooms are not opened again here, so they and Mabel's place have to come from the
            // folder.
            game.GoHome();
            game.Advance(1);
            Assert.False(HomeLogic.isForbidControl || game.View.guideNode.Active);
            // Spot 3 would be refused during the guide, which wants Granny on 2; her staying there
            // proves that control is free.
            game.Place(Granny, 3);
            Assert.Equal([Mabel, 0, Granny], Occupants(1));
        }, folder.Path);
    }

    private static void ArriveForTheFirstTime(GameHost game)
    {
        game.OpenRooms(1, 2, 3);
        // OpenRooms marks the guide as seen, so the flag must be removed after it and before going
        // home.
        Preferences.Remove(ConstantDefine.HOME_GUIDE_FLAG);
        game.GoHome();
    }

    private static void AssertHandIsOn(GameHost game, SceneObject target)
    {
        var fingertip = UIManager.UiCamera.WorldToScreen(game.View.guideNode.Position).Flat();
        Assert.Equal((true, 1), (game.View.guideNode.Active, game.View.guideNode.Require<UiImage>().Color.A));
        // The hand and its target are compared as screen points, through the UI camera for the
        // hand, and may lie at most one unit apart.
        Assert.InRange(Vector2.Distance(fingertip, game.ScreenPoint(target)), 0, 1);
    }
}
