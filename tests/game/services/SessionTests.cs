/*
 * Checks how the tracking client divides play into sessions and counts play seconds, by moving a
 * test clock, pausing and resuming, and comparing the raised events with exact texts. Play starts
 * the client and triggers the app start event before the test body; the midnight test does both
 * itself, after it has set the clock and zone.
 */
using Brambleway.Engine.Storage;
using static Brambleway.Game.Services.Tracking.StarforgeHelper;

namespace Brambleway.Game.Tests.Services;

public class SessionTests
{
    [Theory]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(-5, 2)]
    public void ALongAbsenceOrAClockSetBackStartsANewSession(int away, int session) => Play(game =>
    {
        LevelStart(LevelStartType.TapToStart);
        game.Advance(10.5);
        game.World.SetPaused(true);
        // Moves the clock without running frames. An absence of 60 seconds still continues session
        // 1, while 61 seconds or a step back of 5 begins session 2.
        game.Clock.Now += TimeSpan.FromSeconds(away);
        game.World.SetPaused(false);
        game.Advance(2);
        game.World.SetPaused(true);

        Assert.Equal(
            ["$login", "background 10.5 1", "$session 10 1", "$login", "background 2 0", $"$session 2 {session}"],
            game.Raised("$login", "background", "$session"));
    });

    [Fact]
    public void OnlyTheResumeRightAfterStartUpIsIgnoredAndAShortStayIsNoSession() => Play(game =>
    {
        game.Advance(0.5);
        game.StayAway(0.25);
        // The ignored resume did not restart the count, so this pause reports 0.5 + 0.25 = 0.75
        // seconds.
        game.StayAway(0.25);

        Assert.Equal(["$login", "background 0.5 0", "background 0.75 0", "$login"], game.Raised());
    });

    [Fact]
    public void LocalMidnightEndsTheSessionAndStartsTheNext() => GameHost.Play(game =>
    {
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East");
        // At UTC+2 this is 23:59:50.5, so midnight falls 9.5 seconds into the 13 played.
        game.Clock.Now = new DateTimeOffset(2026, 3, 14, 21, 59, 50, 500, TimeSpan.Zero);
        game.StartClient();
        TriggerAppStartEvent();
        game.Advance(13);
        Assert.False(Preferences.Has("SessionOver"));
        game.World.SetPaused(true);

        Assert.Equal(
            ["$login", "background 9 0", "$session 9 1", "$login", "background 3 0", "$session 3 2"], game.Raised());
    });

    [Fact]
    public void PlaySecondsLeaveOutTheTimeInTheBackgroundSinceTheLevelBegan() => Play(game =>
    {
        game.Advance(3);
        game.StayAway(100);
        LevelStart(LevelStartType.Next);
        game.Clock.Advance(4);
        game.StayAway(30);
        game.Clock.Advance(1.25);
        game.StayAway(10);
        TrackClickButton(ButtonType.Reset, needSendTime: true);
        TrackClickButton(ButtonType.Tip, needSendTime: false);

        // Only 4 + 1.25 seconds count; the stays of 30 and 10 seconds are left out.
        Assert.Equal(["clickButton 5.25 2", "clickButton 0 3"], game.Raised("clickButton"));
    });

    private static void Play(Action<GameHost> test) => GameHost.Play(game =>
    {
        game.StartClient();
        TriggerAppStartEvent();
        test(game);
    });
}
