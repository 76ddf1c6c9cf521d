/*
 * Soaks the game with random input: the theory splits its seed over parallel lanes, each lane
 * plays one saved game through a series of runs, and each run launches the game again on the same
 * folder. PlayOneRun returns the progress as text, which the next run must find unchanged right
 * after launch. Within a run, Rampage alternates bursts of random moves with a wait for rest and a
 * check of the state. Notes of what happened go through the diary into a tally per lane, and the
 * summed tally must hold each name in Musts.
 */
using System.Text.Json;
using Brambleway.Engine.Storage;
using Brambleway.Game.Home;
using Brambleway.Game.Home.View;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Hud;
using Brambleway.Game.Services.Consent;
using Xunit.Abstractions;

namespace Brambleway.Game.Tests.Survival;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int Frames = 100_000;
    private const int Lanes = 3;
    private const int FramesInRun = 12_000;
    private const int MovesBetweenChecks = 150;

    // A monkey that never gets this far proves nothing.
    private static readonly string[] Musts =
    [
        "LevelView", "SettingView", "UnlockItemView", "HomeView", "Companion Interstitial", "Companion Dialog",
        "level finished", "hint", "wheel paid", "offer taken", "bought with coins",
    ];

    [Theory]
    [MemberData(nameof(Soak.Seeds), MemberType = typeof(Soak))]
    public void AMonkeyBreaksNothingAndNeverGetsTheGameStuck(int seed)
    {
        // Each lane is a monkey of its own with a folder of its own, and the lanes play side by side.
        var tallies = Enumerable.Range(0, Lanes).Select(_ => new SortedDictionary<string, int>()).ToArray();
        // Lanes start 100 seeds apart and each run adds one, so seed 2 in lane 1 starts at 2100
        // and its third run uses 2102. Each lane writes to its own dictionary, so no lock is
        // needed.
        Parallel.For(0, Lanes, lane => PlayLane((seed * 1000) + (lane * 100), tallies[lane]));

        var tally = tallies.SelectMany(lane => lane).GroupBy(count => count.Key)
            .ToDictionary(counts => counts.Key, counts => counts.Sum(count => count.Value));
        output.WriteLine(string.Join(", ", tally.OrderBy(count => count.Key).Select(it => $"{it.Key} {it.Value}")));
        Assert.Empty(Musts.Except(tally.Keys));
    }

    private static void PlayLane(int seed, SortedDictionary<string, int> tally)
    {
        using var folder = new TempFolder();
        // The loop condition reads this key before a run has written it, and a missing key would
        // throw.
        tally["frames"] = 0;
        var holdings = "";

        // The game is cut off between the runs, and must come back with all that it had.
        for (var run = 0; tally["frames"] < Frames / Lanes; run++)
        {
            holdings = PlayOneRun(folder.Path, seed + run, holdings, tally);
        }
    }

    private static string PlayOneRun(string folder, int seed, string holdings, SortedDictionary<string, int> tally)
    {
        List<string> left = [];
        GameHost.Play(
            game =>
            {
                // Only players in Europe have a way to the consent pages.
                if (holdings != "")
                {
                    Preferences.WriteInt(Gdpr.IsEUName, 1);
                }

                game.Launch();
                if (holdings != "")
                {
                    Assert.Equal(holdings, DescribeProgress());
                }

                var diary = new Diary(game, tally);
                // A lane's share is 33,333 frames, so its runs get 12,000, 12,000 and 9,333 if
                // none of them quits early or runs over.
                var frames = Math.Min(FramesInRun, (Frames / Lanes) - tally["frames"]);
                diary.Keep(() => Rampage(game, new Random(seed), diary, frames));
                tally["frames"] += GameTime.Frame;
                left.Add(DescribeProgress());
            },
            folder,
            new() { ["Log"] = "false" });
        return left[0];
    }

    private static void Rampage(GameHost game, Random random, Diary diary, int frames)
    {
        var player = new Player(game);
        var monkey = new Monkey(game, player, random, diary.Note);
        _ = new Ledger(game, diary.Note);
        // Frames and quitting are looked at only between rounds, so a round that has begun is
        // played out past the limit.
        while (GameTime.Frame < frames && !game.World.QuitRequested)
        {
            for (var left = random.Next(MovesBetweenChecks); left > 0; left--)
            {
                monkey.MakeMove();
            }

            diary.Note("check");
            game.FrameLength = 0.1;
            // The player may close cards and the settings but not move on, so the check sees the
            // screen on which the monkey stopped.
            player.Until(() => IsAtRest(game), mayLeave: false);
            AssertTidy();
            if (random.Next(3) == 0)
            {
                player.FinishLevel();
            }
        }

        // This comes after a quit request too, and fails if the monkey left the game where nobody
        // can get on.
        player.FinishLevel();
    }

    private static void AssertTidy()
    {
        var carried = UIManager.GetWindow<GameView>()?.currentSelectIcon
            ?? UIManager.GetWindow<HomeView>()?.currentSelectIcon;
        Assert.False(carried is { Owner.Active: true }, "An icon hangs in the air.");

        var (neighbours, outfits) = (PlayerData.GetNpcInfo(), PlayerData.GetSkinInfo().ownSkinList);
        var guests = PlayerData.GetHomeInfo().ownHomeList
            .SelectMany(room => room.slotInfoList).Select(spot => spot.currentNpcId);
        // The ids come from the spots of all owned rooms together, so a neighbour placed twice
        // fails, in one room or in two.
        Assert.Distinct(guests);
        Assert.All(guests, guest => Assert.True(neighbours.CheckNpcIsOwn(guest)));
        Assert.All(neighbours.ownNpcList, npc => Assert.Contains(npc.currentSkinId, outfits));
    }

    /// <summary>
    /// One text lets two states be compared by value. Typing the array as object makes the
    /// serializer write each element by its runtime type, and without IncludeFields a loss in a
    /// public field would go unseen.
    /// </summary>
    private static string DescribeProgress() => JsonSerializer.Serialize<object[]>(
        [
            PlayerData.CoinCount, Player.Progress,
            PlayerData.GetHomeInfo(), PlayerData.GetNpcInfo(), PlayerData.GetSkinInfo(), PlayerData.GetFurnitureInfo(),
        ],
        new JsonSerializerOptions { IncludeFields = true });

    /// <summary>Whatever locks the game for a while has let go of it.</summary>
    private static bool IsAtRest(GameHost game) =>
        GameTime.Scale == 1
        && !game.ShowsAnyCard
        && !game.Shows<FadeView>()
        && !HomeLogic.isPlayAnimation
        && !(game.Shows<GameView>() && GameLogic.isTip);
}
