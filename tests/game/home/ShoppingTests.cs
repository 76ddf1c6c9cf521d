/*
 * Checks what buying does to coins, ownership, the lists and the figures in the rooms. Tests pay
 * with coins or by watching a video, then read the result from the screen, from PlayerData and
 * from the raised events. One test plays two sessions on the same folder to prove that purchases
 * are saved. Others cover refused purchases and how the furniture and outfit lists react.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Ui;
using Brambleway.Game.Home;
using Brambleway.Game.Home.Items;
using Brambleway.Game.Tests.Services;
using static Brambleway.Game.Tests.Home.HomeVisit;

namespace Brambleway.Game.Tests.Home;

public class ShoppingTests
{
    [Fact]
    public void WhatIsBoughtPlacedAndWornIsThereAfterARestart()
    {
        // Both sessions use this folder, so whatever the second one finds must have been saved by
        // the first.
        using var folder = new TempFolder();
        GameHost.Play(game =>
        {
            // Finn costs 150, which leaves 450 for two pieces of furniture and an outfit, and the
            // counter must end at exactly 0.
            game.Visit(coins: 600);
            game.Click(game.Entry(Finn).moneyBtn);
            // A new character is presented first, and input is blocked meanwhile, so placing has
            // to wait.
            game.Advance(0.7);
            game.Place(Finn, 3);
            game.Place(Mabel, 1);

            game.Tap("OpenFurniture");
            game.Click(game.FurnitureOnOffer()[0].frameNode);
            Assert.Same(Picture("FurnitureSprite/iron-range"), FurnitureAt(1, 1));
            // The list has closed up after the first purchase, so the index counts what is left.
            // This piece has id 2 and goes to the same spot, replacing the range.
            game.Click(game.FurnitureOnOffer()[3].frameNode);
            game.Tap("Return");

            game.Tap("OpenOutfits");
            game.Click(game.Outfit(12).clickArea);
            AssertWears(Figure(1), "Mabel/cloth02");
            AssertWears(Figure(3), "Finn/cloth01");
            Assert.Equal("0", game.Part<CoinView>("Text").Require<UiText>().Text);
            // The numbers are the kind of thing (1 character, 2 outfit, 3 furniture), its id, and
            // the payment (1 coins, 2 video).
            Assert.Equal(["unlock 1 3 1", "unlock 3 1 1", "unlock 3 2 1", "unlock 2 12 1"], game.Raised("unlock"));
        }, folder.Path);

        GameHost.Play(game =>
        {
            game.Launch();
            game.GoHome();
            Assert.Equal(0, PlayerData.CoinCount);
            Assert.Equal([Mabel, 0, Finn], Occupants(1));
            Assert.True(game.Entry(Finn).CheckIsOwn());
            AssertWears(Figure(1), "Mabel/cloth02");
            Assert.Same(Picture("FurnitureSprite/tiled-stove"), FurnitureAt(1, 1));
            // The plain furnishing of the spot must stay hidden while a bought piece stands there.
            Assert.False(HomeLogic.Instanse.homeNode.Require("1/Furniture1/Plain").Active);
            Assert.Null(FurnitureAt(1, 2));
            Assert.Null(FurnitureAt(2, 1));
            game.Tap("OpenFurniture");
            // The room sells eight pieces and two are owned, so six remain.
            Assert.Equal(6, game.FurnitureOnOffer().Count);

            // Changing back costs nothing.
            game.Tap("Return");
            game.Tap("OpenOutfits");
            game.Click(game.Outfit(11).clickArea);
            AssertWears(Figure(1), "Mabel/cloth01");
            // The worn outfit has the selected frame, while one that is owned but not worn falls
            // back to the other frame.
            Assert.Same(game.Outfit(11).selectSp, FrameOf(game.Outfit(11)));
            Assert.Same(game.Outfit(12).gottenSp, FrameOf(game.Outfit(12)));
        }, folder.Path);
    }

    [Fact]
    public void APriceThatIsTooHighIsRedAndBuysNothing() => GameHost.Play(game =>
    {
        // One coin short of Finn's price of 150, the closest case that must be refused.
        game.Visit(coins: 149);
        var finn = game.Entry(Finn);
        Assert.Equal("<color=#ff0000>150</color>", finn.moneyBtn.Require("Price").Require<UiText>().Text);

        game.Click(finn.moneyBtn);
        // Dragging him to a spot must fail too, since he is not owned.
        game.Place(Finn, 1);

        Assert.Contains("Not Enough Money", TextsOnScreen());
        Assert.Equal(149, PlayerData.CoinCount);
        Assert.False(finn.CheckIsOwn());
        Assert.Equal([0, 0, 0], Occupants(1));
    });

    [Fact]
    public void AVideoPaysOnlyWhenItIsWatchedToTheEnd() => GameHost.Play(game =>
    {
        game.Visit(coins: 500);
        game.Click(game.Entry(Pip).rvBtn);
        // Breaking off the video gives a message and no character.
        game.CancelVideo();
        Assert.False(game.Entry(Pip).CheckIsOwn());
        Assert.Contains(Common.GetString("ui_error_3"), TextsOnScreen());

        game.Click(game.Entry(Pip).rvBtn);
        game.WatchVideo();
        // 500 coins would cover Finn's 150, so it is the running presentation that has to stop
        // this purchase.
        game.Click(game.Entry(Finn).moneyBtn);
        Assert.False(game.Entry(Finn).CheckIsOwn(), "Nothing can be bought while Pip is being presented.");

        game.Advance(0.7);
        game.Place(Pip, 1);
        game.Tap("OpenOutfits");
        // The outfit list belongs to the selected character, so Pip must be chosen before outfit
        // 53 can be found.
        game.Click(game.View.GetNpcHeadIconItemById(Pip)!.iconImg.Owner);
        game.Click(game.Outfit(53).clickArea);
        game.WatchVideo();

        AssertWears(Figure(1), "Pip/cloth03");
        Assert.Equal(500, PlayerData.CoinCount);
        Assert.Equal(["unlock 1 5 2", "unlock 2 53 2"], game.Raised("unlock"));
    });

    [Fact]
    public void BuyingARoomsLastPieceBringsUpTheNoticeForThatRoomOnly() => GameHost.Play(game =>
    {
        game.Visit(coins: 100);
        // Owning these seven directly leaves piece 3 as the single one on sale, and the notice
        // must not appear yet.
        PlayerData.GetFurnitureInfo().ownFurnitureList.AddRange([1, 2, 4, 5, 6, 7, 8]);
        game.Tap("OpenFurniture");
        Assert.False(game.View.allFurnitureUnlockTip.Active);

        game.Click(Assert.Single(game.FurnitureOnOffer()).frameNode);
        Assert.Empty(game.FurnitureOnOffer());
        Assert.True(game.View.allFurnitureUnlockTip.Active);

        game.Page("RoomRight");
        // Nothing in the second room is owned, so all eight pieces are listed and the notice goes
        // away.
        Assert.Equal(8, game.FurnitureOnOffer().Count);
        Assert.False(game.View.allFurnitureUnlockTip.Active);
    });

    [Fact]
    public void APurchaseLeavesTheFurnitureListWhereItWasAndAnotherRoomStartsItAgain() =>
        GameHost.Play(game =>
        {
            game.Visit(coins: 1000);
            game.Tap("OpenFurniture");
            var list = game.View.furnitureScrollView;
            game.TurnWheel(list.Owner, -3);
            var scrolled = list.HorizontalPosition;
            Assert.InRange(scrolled, 0.1f, 1);

            var centre = Screen.Width / 2f;
            // The entry nearest the middle of the screen is surely in view after scrolling, so the
            // click lands on it.
            var middle = game.FurnitureOnOffer().MinBy(it => Math.Abs(game.ScreenPoint(it.Owner).X - centre));
            game.Click(middle!.frameNode);
            Assert.Equal(7, game.FurnitureOnOffer().Count);
            // The list has one entry fewer now, but it must not jump back to the start.
            Assert.InRange(list.HorizontalPosition, 0.1f, 1);

            game.Page("RoomRight");
            Assert.Equal(0, list.HorizontalPosition);
        });

    [Fact]
    public void ASelectedCharacterWhoIsNotOwnedHasNoOutfitsListed() => GameHost.Play(game =>
    {
        game.Visit();
        // Taking the character out of the saved list leaves the selection pointing at somebody who
        // is no longer owned.
        PlayerData.GetNpcInfo().ownNpcList.RemoveAt(0);

        game.Tap("OpenOutfits");

        Assert.Empty(game.View.skinContentNode.GetAllInChildren<SkinItem>());
    });

    private static Sprite? FrameOf(SkinItem entry) => entry.frameBtn.Require<UiImage>().Sprite;

    /// <summary>
    /// Collects the labels of all windows under the root, so a message is found whichever window
    /// shows it.
    /// </summary>
    private static List<string> TextsOnScreen() =>
        [.. UIManager.UiRoot.GetAllInChildren<UiText>().Select(label => label.Text)];
}
