/*
 * Checks, by counting log lines, that social events are reported only on a store channel and only
 * once the native layer calls the advertisement SDK ready. The helper is set up both through Init
 * and as an added component, yet nothing may be reported double.
 */
using Brambleway.Game.Services.Social;

namespace Brambleway.Game.Tests.Services;

public class SocialHelperTests
{
    [Theory]
    [InlineData("APP_STORE", 2)]
    [InlineData("DESKTOP", 0)]
    public void OneHelperReportsOnStoreChannelsOnceTheAdvertisementSdkIsReady(string channel, int reports) =>
        GameHost.Play(
            game =>
            {
                game.Native.Answers[TrackingSteps.SdkReady] = "0";
                game.StartClient();
                FacebookEventHelper.Init();
                new SceneObject().Add<FacebookEventHelper>();
                game.Advance(2);
                FacebookEventHelper.TrackEvent("early");
                game.StayAway(1);
                Assert.Equal(0, game.CountLog("Social:"));

                game.Native.Answers.Clear();
                game.Advance(1);
                game.StayAway(1);
                var reused = new Dictionary<string, object?> { ["coins"] = 5 };
                // Both calls pass the same dictionary, so the version added for the first must not
                // spoil the second.
                FacebookEventHelper.TrackEvent("won", reused);
                FacebookEventHelper.TrackEvent("won", reused);

                Assert.Equal(reports, game.CountLog("Social: app activated"));
                Assert.Equal(reports, game.CountLog("Social: won [coins, 5] [confversion, 2010]"));
                // With 2 reports only the early call is refused; with 0 all three are.
                Assert.Equal(3 - reports, game.CountLog("Has Not Initialized"));
            },
            settings: new() { ["Channel"] = channel });
}
