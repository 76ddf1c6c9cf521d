/*
 * Plays the whole game as a new player, from the first level into the second loop, with random
 * detours to the home. Travel starts the game, then attaches a diary and a ledger, which observe
 * the frames while PlayAll finishes level after level. One seeded generator makes the choices
 * here. At the end the test checks the progress, the rewards owned and that certain deals really
 * took place.
 */
using Brambleway.Game.Home;
using Brambleway.Game.Home.Items;
using Brambleway.Game.Home.View;
using Brambleway.Game.Level.Results;
using Brambleway.Game.Tests.Level.Story;
using Xunit.Abstractions;

namespace Brambleway.Game.Tests.Survival;

public sealed class JourneyTests(ITestOutputHelper output)
{
    private const int IntoTheSecondLoop = 8;

    [Theory]
    [MemberData(nameof(Soak.Seeds), MemberType = typeof(Soak))]
    public void ANewPlayerGoesThroughEveryLevelAndIntoTheSecondLoop(int seed)
    {
        var tally = new SortedDictionary<string, int>();
        Travel(seed, tally);
        output.WriteLine(string.Join(", ", tally.Select(count => $"{count.Key} {count.Value}")));
    }

    private static void Travel(int seed, SortedDictionary<string, int> tally) => GameHost.Play(
        game =>
        {
            game.FrameLength = 0.1;
            game.Launch();
            var diary = new Diary(game, tally);
            // Needs no variable, because the ledger schedules its own check and so stays alive
            // with the world.
            _ = new Ledger(game, diary.Note);
            diary.Keep(() => PlayAll(game, new Player(game), new Random(seed)));

            // The player stands before the level after the last one finished, hence 8 + 1 = 9 in
            // the second loop.
            Assert.Equal((1, IntoTheSecondLoop + 1), (PlayerData.LevelClearCount, PlayerData.CurrentLevelIndex));
            Assert.True(PlayerData.GetHomeGuideFinish() && !HomeLogic.isGuide);
            // Guards against a run that passes without having tested these: what remains after
            // Except was never noted.
            Assert.Empty(((string[])["wheel paid", "bought with coins", "Companion Interstitial"]).Except(tally.Keys));
            var owned = Holdings.Now.Items;
            Assert.All(LevelTemplateData.Instance.data, level =>
            {
                // A 0 means that the level gives no character; the same holds for outfits below.
                Assert.True(level.Npc_AB == 0 || owned.Contains((ItemType.Npc, level.Npc_AB)));
                Assert.True(level.Skin_AB == 0 || owned.Contains((ItemType.Skin, level.Skin_AB)));
            });
        },
        settings: new() { ["Log"] = "false" });

    private static void PlayAll(GameHost game, Player player, Random random)
    {
        for (var finished = 1; finished <= ConstantDefine.MaxLevelCount + IntoTheSecondLoop; finished++)
        {
            player.FinishLevel();
            Assert.Equal(finished, Player.Progress);

            var result = game.Window<ResultView>();
            // Read before the video, while the result screen is as the finished level left it.
            var hasOffer = game.Shows<UnlockItemView>() || game.Shows<UnlockHomeView>();
            // About one time in four the reward is tried; the video is watched only if the click
            // succeeded.
            if (random.Next(4) == 0 && game.TryClick(result.rewardBtn))
            {
                game.WatchVideo();
            }

            // After an offer the way always leads home; otherwise the home button is tried about
            // one time in eight. Without a visit, the next FinishLevel goes on from the result
            // screen.
            if (hasOffer || (random.Next(8) == 0 && game.TryClick(result.homeBtn)))
            {
                player.Until(() => player.IsFreeAtHome);
                PotterAbout(game, player, random);
            }
        }
    }

    /// <summary>Turns to a room, puts somebody there and tries to buy a piece of furniture and an outfit.</summary>
    private static void PotterAbout(GameHost game, Player player, Random random)
    {
        var home = game.Window<HomeView>();
        // Leaves whichever panel is still open. Neither need be, so the answer is ignored.
        Use(home.furnitureBackBtn, home.skinBackBtn);
        // Turns one page at a time, from room 1 to 3 by two clicks on the right flag. The
        // assertion ends the test if a flag cannot be clicked, where the loop would otherwise go
        // on for ever.
        for (var room = random.Next(1, 4); HomeLogic.Instanse.currentFloorNumber != room;)
        {
            Assert.True(Use(HomeLogic.Instanse.currentFloorNumber < room ? home.rightPageFlag : home.leftPageFlag));
        }

        var spots = HomeLogic.Instanse.GetSlots().Where(spot => spot.homeId == HomeLogic.Instanse.currentFloorNumber);
        var guests = Shuffled<NpcIconItem>().Where(entry => entry.CheckIsOwn() && game.Reaches(entry.Owner));
        // A room may be visited when no owned character is within reach; then nobody is moved.
        if (guests.FirstOrDefault() is { } guest)
        {
            var spot = spots.MinBy(_ => random.Next())!;
            game.Drag(game.ScreenPoint(guest.iconImg.Owner), Board.Middle(spot));
            Assert.Equal(guest.GetNpcId(), spot.GetCurrentNpcId());
        }

        Assert.True(Use(home.furnitureBtn));
        // Nothing may be left to buy, so a failed click is no error here; the ledger judges what a
        // successful one costs.
        Use(Shuffled<FurnitureItem>().Select(entry => entry.frameNode));
        Assert.True(Use(home.furnitureBackBtn) && Use(home.skinBtn));
        Use(Shuffled<NpcHeadIconItem>().Select(entry => entry.iconImg.Owner));
        Use(Shuffled<SkinItem>().Select(entry => entry.clickArea));

        IEnumerable<T> Shuffled<T>() where T : Component =>
            home.Owner.GetAllInChildren<T>().OrderBy(_ => random.Next());

        bool Use(params IEnumerable<SceneObject> buttons)
        {
            var clicked = game.TryClick(buttons);
            game.Advance(0.6);
            // Waits until the home accepts input again, without leaving it, so that the next click
            // is not lost.
            player.Until(() => player.IsFreeAtHome, mayLeave: false);
            return clicked;
        }
    }
}
