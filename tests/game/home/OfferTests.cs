/*
 * Plays through the rewards that finished levels offer and checks the tables behind them against
 * the home scene. A test opens home, lets Accept take a level's offer from the results window back
 * to home, then waits until HomeLogic.isForbidControl clears. AssertPresented then judges what
 * home shows by the kind of offer. The remaining tests compare prices with coin income, and
 * furniture rows with the rooms that should show them.
 */
using Brambleway.Engine.Ui;
using Brambleway.Game.Home;
using Brambleway.Game.Home.View;
using Brambleway.Game.Level.Results;
using static Brambleway.Game.Tests.Home.HomeVisit;

namespace Brambleway.Game.Tests.Home;

public class OfferTests
{
    /// <summary>
    /// The flag widens the set of levels played: 16 offer an outfit, and 24 more offer a character
    /// or a piece of furniture, which makes 40.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryOfferIsPresentedAtHomeWhichThenTakesInputAgain(bool takesCharacters) =>
        GameHost.Play(game =>
        {
            game.Visit();
            game.Page("RoomRight");
            // Spot 4 is in the second room, so an offered outfit of Granny's must bring home to
            // room 2, where AssertPresented looks at figure 4.
            game.Place(Granny, 4);
            PlayerData.IsUnlockHome = 1;
            var offers = LevelTemplateData.Instance.data
                .Where(level => level.Skin_AB > 0 || (takesCharacters && level.Npc_AB + level.Furniture_AB > 0))
                .ToList();
            Assert.Equal(takesCharacters ? 40 : 16, offers.Count);

            foreach (var level in offers)
            {
                Accept(game, level.Id);
                // Input must still be blocked on arrival, or the wait below would prove nothing.
                // Furniture is exempt from this check.
                Assert.True(HomeLogic.isForbidControl || level.Furniture_AB > 0);
                game.Hurry(() => !HomeLogic.isForbidControl);
                game.Advance(0.5);
                AssertPresented(game, level);
                Assert.True(game.View.npcScrollView.Enabled && game.View.skinScrollView.Enabled);
                Assert.Empty(game.View.Owner.OverflowingTexts());

                var room = HomeLogic.Instanse.currentFloorNumber;
                // Turning a page proves that input works again, and it leaves the room just
                // presented before the next offer arrives.
                game.Tap("RoomRight");
                Assert.Equal(room + 1, HomeLogic.Instanse.currentFloorNumber);
            }
        }, settings: new() { ["Interstitials"] = "false" });

    [Fact]
    public void SomebodyCanBeMovedBeforeTheListOfCharactersHasEverBeenShown() => GameHost.Play(game =>
    {
        game.Visit();
        game.Place(Granny, 1);
        PlayerData.IsUnlockHome = 1;
        Accept(game, level: 13);
        game.Hurry(() => !HomeLogic.isForbidControl);

        // The move comes before skinBackBtn is clicked, so the character list must still mark
        // Granny as in use when it appears afterwards.
        game.Move(1, 2);
        game.Click(game.View.skinBackBtn);

        Assert.Equal([0, Granny, 0], Occupants(1));
        Assert.True(game.Entry(Granny).useFlag.Active);
    }, settings: new() { ["Interstitials"] = "false" });

    [Fact]
    public void OnePassThroughTheLevelsPaysForMostOfWhatCostsCoins() => GameHost.Play(_ =>
    {
        var total = NpcTemplateData.Instance.data.Sum(npc => npc.Price_AB)
            + SkinTemplateData.Instance.data.Sum(outfit => outfit.Price)
            + FurnitureTemplateData.Instance.data.Sum(piece => piece.Price);

        // If everything cost 10000 coins, one pass through the levels would have to pay between
        // 7000 and 10000.
        Assert.InRange(ConstantDefine.MaxLevelCount * ConstantDefine.PassLevelCoinCount, total * 0.7, total);
    });

    [Fact]
    public void EveryPieceOnSaleHasASpotInItsRoomThatShowsIt() => GameHost.Play(game =>
    {
        game.Visit();
        foreach (var piece in FurnitureTemplateData.Instance.data)
        {
            Assert.Contains(piece.key, HomeItemTemplateData.Instance.Tem(piece.HomeId)!.FurnitureIds.Split(','));
            // Sending the event shows the piece without buying it, and the picture must be in
            // place by the next line, with no frame in between.
            EventListenerManager.SendEvent(ConstantDefine.CHANGE_FURNITURE, piece.Id);
            Assert.Same(Picture("FurnitureSprite/" + piece.Sprite), FurnitureAt(piece.HomeId, piece.FurnitureIndex));
        }
    });

    private static void Accept(GameHost game, int level)
    {
        UIManager.CloseAllWindows(true);
        game.Step();
        PlayerData.GoToLevel(level);
        UIManager.OpenWindow<ResultView>();
        // When the button is absent or inactive, no video is played and the method goes straight
        // to waiting for home.
        if (game.WaitFor<UnlockItemView>().getBtn is { Active: true } get)
        {
            game.Advance(0.4);
            game.Click(get);
            game.WatchVideo();
        }

        game.WaitFor<HomeView>();
    }

    /// <summary>
    /// The first positive id decides, in the order outfit, character, furniture, so a level with
    /// several is judged by the first of them.
    /// </summary>
    private static void AssertPresented(GameHost game, LevelTemplateData.LevelTemplate level)
    {
        if (level.Skin_AB > 0)
        {
            var entry = game.Outfit(level.Skin_AB);
            Assert.Same(entry.selectSp, entry.frameBtn.Require<UiImage>().Sprite);
            if (SkinTemplateData.Instance.Tem(level.Skin_AB) is { NpcId: Granny } outfit)
            {
                Assert.Equal(2, HomeLogic.Instanse.currentFloorNumber);
                AssertWears(Figure(4), $"Granny/cloth0{outfit.SkinIndex}");
            }
        }
        else if (level.Npc_AB > 0)
        {
            var entry = game.Entry(level.Npc_AB);
            Assert.True(entry.nameTxt.Owner.IsActiveInScene);
            Assert.InRange(game.ScreenPoint(entry.Owner).X, 70, Screen.Width - 70);
        }
        else
        {
            // The piece is read from the end of the owned list, so this works only while the
            // newest piece is the last entry.
            var piece = FurnitureTemplateData.Instance.Tem(PlayerData.GetFurnitureInfo().ownFurnitureList[^1])!;
            Assert.Equal(piece.HomeId, HomeLogic.Instanse.currentFloorNumber);
            Assert.Same(Picture("FurnitureSprite/" + piece.Sprite), FurnitureAt(piece.HomeId, piece.FurnitureIndex));
        }
    }
}
