/*
 * Tests the region check that can switch tracking off. Each test picks a channel through Play and,
 * where the check runs, scripts the service's answers before the client starts, since they are
 * handed out in the order of the requests. The number of "Mainland IP Checker" log entries shows
 * how many checks have finished.
 */
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Tests.Services;

public sealed class RegionTests : IDisposable
{
    private readonly TrackingService _service = new();

    public void Dispose() => _service.Dispose();

    [Fact]
    public void ABlockedRegionStopsTrackingAndItsDialogQuits() => Play("GOOGLE_PLAY", game =>
    {
        // While the SDK is not ready, no event takes the scripted answer from the region check.
        game.Native.Answers[TrackingSteps.SdkReady] = "0";
        _service.AnswerNext(200, "2");
        game.Launch();
        game.Await(() => !StarforgeHelper.IsStarforgeEnabled());
        // The SDK counts as ready again from here, so the missing requests below are due to the
        // region and not to the wait for the SDK.
        game.Native.Answers.Clear();
        StarforgeHelper.TrackJust("late");
        game.Advance(2.5);

        Assert.Equal(0, game.CountLog("POST"));
        Assert.False(game.World.QuitRequested);
        game.AnswerDialog("Right");
        Assert.True(game.World.QuitRequested);
    });

    [Fact]
    public void AFailedCheckIsRepeatedAfterDoublingDelays() => Play("GOOGLE_PLAY", game =>
    {
        _service.AnswerNext(500);
        _service.AnswerNext(404);
        // "22" leaves tracking on although "2" blocks it, so the whole answer is compared and not
        // just its beginning.
        _service.AnswerNext(200, "22");
        game.StartClient();
        var checks = 0;
        foreach (var delay in new[] { 30, 60 })
        {
            checks++;
            game.Await(() => game.CountLog("Mainland IP Checker") == checks);
            // A quarter of a second before the delay is over there must be no new entry. The
            // remaining quarter then starts the next check, after 30 seconds the first time and 60
            // the second.
            game.Advance(delay - 0.25);
            game.Settle();
            Assert.Equal(checks, game.CountLog("Mainland IP Checker"));
            game.Advance(0.25);
        }

        game.Await(() => game.CountLog("Mainland IP Checker Success : 22") == 1);
        Assert.True(StarforgeHelper.IsStarforgeEnabled());
    });

    [Fact]
    public void OtherChannelsAreNotChecked() => Play("APP_STORE", game =>
    {
        game.StartClient();
        game.Step(2);
        game.Settle();
        Assert.Equal(0, game.CountLog("Mainland IP Checker"));
    });

    private void Play(string channel, Action<GameHost> test) =>
        GameHost.Play(test, settings: new(_service.Settings) { ["Channel"] = channel });
}
