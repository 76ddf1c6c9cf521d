/*
 * Plays whole stretches of the game and checks which events come out of them. PlayLevelThree
 * solves level 3 by dragging the characters into the pictures, closes the advertisement and goes
 * on to level 4. One test runs it against a local tracking service and compares the full list of
 * events, and another runs it without a service and expects no request and nothing stored. The
 * last test measures a stay at home that is interrupted by time in the background.
 */
using System.Text.RegularExpressions;
using Brambleway.Engine.Storage;
using Brambleway.Engine.Web;
using Brambleway.Game.Home;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Hud;
using Brambleway.Game.Level.Results;
using Brambleway.Game.Services.Tracking;
using Brambleway.Game.Tests.Level.Story;

namespace Brambleway.Game.Tests.Services;

public class PlayedLevelTests
{
    /// <summary>
    /// These are the icon numbers that the arrangement in the events uses. In
    /// "1,1,3;1,2,2;2,1,2;2,2,1" the first entry puts icon 3, Mabel, into the first slot of the
    /// first picture.
    /// </summary>
    private const int Granny = 1, Dot = 2, Mabel = 3;

    // Durations, and what the install event says about the machine.
    private const string Unsteady = @"(?<=^(storyline|levelEnd|background|\$session) )[0-9.]+|(?<=^\$install ).+";

    [Fact]
    public void TheServiceHearsAFirstRunFromInstallToClosing()
    {
        using var service = new TrackingService();
        GameHost.Play(
            game =>
            {
                PlayLevelThree(game);
                game.Advance(2);
                game.Settle();
                game.World.Quit();
            },
            settings: service.Settings);

        // The arrangement names the level's own slots only, not the hidden ones that dress the pictures.
        var heard = service.Events.Select(it =>
            $"{it.GetProperty("level")} {Regex.Replace(TrackingService.Describe(it), Unsteady, "~")}");
        Assert.Equal(
            [
                "1003 $install ~",
                "1003 $login",
                "1003 levelStart 1",
                "1003 storyline ~ 3 0  1 0",
                "1003 storyline ~ 1 1 1,1,3;1,2,2;2,1,2;2,2,1 4 0",
                "1003 levelEnd ~ 1 1 1,1,3;1,2,2;2,1,2;2,2,1 4 0 2",
                "1003 interstitial 1 1  ReachableViaLocalAreaNetwork",
                "1003 interstitial 2 1  ReachableViaLocalAreaNetwork",
                "1003 interstitial 3 2 Cooldown ReachableViaLocalAreaNetwork",
                "1004 levelStart 3",
                "1004 background ~ 2",
                "1004 $session ~ 1",
            ],
            heard);
        // The numbers must run from 1 to 12 in the order of arrival, which shows that no event was
        // lost, doubled or overtaken.
        Assert.Equal(Enumerable.Range(1, 12), service.Events.Select(it => it.GetProperty("$seq").GetInt32()));
        Assert.Single(service.InstallQueries);
    }

    [Fact]
    public void ADefaultBuildMakesNoRequestAndKeepsNoEvent() => GameHost.Play(
        game =>
        {
            // Looking in every phase catches even a request that fails at once.
            foreach (var phase in Enum.GetValues<FramePhase>())
            {
                game.World.Schedule(phase, () => Assert.False(Network.IsBusy));
            }

            PlayLevelThree(game);
            // The batched event and the offline one below take the two paths that would otherwise
            // end in a request or in the store.
            StarforgeHelper.Track("collected");
            Network.Mode = NetworkMode.Offline;
            StarforgeHelper.TrackJust("offline");
            game.Advance(3);
            game.World.Quit();

            // The level's events were still raised, so the empty store below does not come from a
            // level that never ended.
            Assert.NotEmpty(game.Raised("levelEnd"));
            // This channel is one for which the region is checked when tracking is set up, so the
            // test also covers that request.
            Assert.Equal("", Preferences.ReadString("SFJsonName"));
        },
        settings: new() { ["Channel"] = "GOOGLE_PLAY" });

    [Fact]
    public void AStayAtHomeLeavesOutItsTimeInTheBackground() => GameHost.Play(game =>
    {
        game.StartClient();
        StarforgeHelper.TriggerAppStartEvent();
        StarforgeHelper.TrackRoom(HomeAction.Enter, 0);
        HomeLogic.stayTime.StartRecord();
        game.Advance(7.5);
        game.StayAway(100);
        StarforgeHelper.TrackRoom(HomeAction.Leave, 2);

        // The 7.5 seconds before the break count and the 100 away do not. Entering reports a time
        // of 0.
        Assert.Equal(["room 1 0 0", "room 2 7.5 2"], game.Raised("room"));
    });

    // Mabel hands Dot the pie, and Dot takes it to Granny.
    private static void PlayLevelThree(GameHost game)
    {
        game.StartLevel(3);
        // A minute passes the cool-down after start-up, so the first interstitial is shown. The
        // one after Next then falls into the cool-down that follows its closing.
        game.Clock.Now += TimeSpan.FromMinutes(1);
        var hud = game.Window<GameView>();
        // The goal covers the start of the level, so the dragging waits until it has gone.
        game.Hurry(() => !hud.goalNode.Active);
        foreach (var (slot, icon) in GameLogic.slots.Zip([Mabel, Dot, Dot, Granny]))
        {
            game.Drag(game.ScreenPoint(hud.GetItemByIndex(icon)!.Owner), Board.Middle(slot));
        }

        game.Hurry(() => hud.okBtn.Active);
        game.Advance(1);
        game.Click(hud.okBtn);
        game.CloseInterstitial();
        game.Click<ResultView>("Next");
        game.WaitFor<GameView>();
    }
}
