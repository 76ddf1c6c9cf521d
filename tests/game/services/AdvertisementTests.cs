/*
 * Tests when interstitials and rewarded videos are shown, refused and reported. Play starts a
 * level, and Ask and AskForVideo make requests whose callbacks go through Note, which records the
 * name and the time of the call. A test then compares that list with the events the game raised.
 * An event reads as kind, step, type, reason and network, where the steps seen here are 1 for a
 * start, 2 for an end, 3 for a failure and 4 for a click. An empty reason leaves two spaces in a
 * row.
 */
using Brambleway.Engine.Storage;
using Brambleway.Engine.Web;
using Brambleway.Game.Tests.Level;
using ORVIA;
using static Brambleway.Game.Services.Advertising.AdsManager;

namespace Brambleway.Game.Tests.Services;

public class AdvertisementTests
{
    private const string Online = "ReachableViaLocalAreaNetwork";

    private readonly List<string> _calls = [];
    /// <summary>
    /// Holds the latest time for each callback name, since a later call overwrites the earlier one.
    /// The cool-down test counts from these times.
    /// </summary>
    private readonly Dictionary<string, DateTimeOffset> _times = [];

    [Theory]
    [InlineData(2, EInterstitialType.Result, false)]
    [InlineData(3, EInterstitialType.Result, true)]
    [InlineData(3, EInterstitialType.Next, false)]
    [InlineData(4, EInterstitialType.Failed, true)]
    public void TheFirstLevelsHaveNoInterstitials(int level, EInterstitialType from, bool shows) => Play(game =>
    {
        PlayerData.CurrentLevelIndex = level;
        // This passes the 22 seconds of cool-down after start-up, so the level and the kind of
        // request alone decide the outcome.
        game.Clock.Advance(23);
        Ask(from);
        game.Step(3);

        Assert.Equal(shows, game.ShowsCard("Interstitial"));
        Assert.Equal(shows ? ["start"] : [], _calls);
        Assert.Equal(shows ? [$"interstitial 1 {(int)from}  {Online}"] : [], game.Raised("interstitial"));
    });

    [Fact]
    public void TheCoolDownRunsFromStartUpFromACloseAndFromTheStartOfAVideo() => Play(game =>
    {
        void ExpectFreedomAfter(DateTimeOffset reset)
        {
            _calls.Clear();
            // The limit itself still belongs to the cool-down: at exactly 22 seconds the request
            // is refused and its close callback runs at once, and a hundredth of a second later it
            // succeeds.
            game.Clock.Now = reset.AddSeconds(22);
            Ask();
            Assert.Equal(["close"], _calls);
            Assert.Equal($"interstitial 3 1 Cooldown {Online}", game.Raised()[^1]);

            game.Clock.Advance(0.01);
            Ask();
            game.Step(3);
            // The card stays open for longer than the cool-down. If the count ran from the start
            // of the advertisement, it would be over by the close, and the next round's request at
            // 22 seconds would wrongly be granted.
            game.Clock.Advance(30);
            game.CloseInterstitial();
            Assert.Equal(["close", "start", "close"], _calls);
            Assert.Equal([$"interstitial 1 1  {Online}", $"interstitial 2 1  {Online}"], game.Raised()[^2..]);
        }

        ExpectFreedomAfter(new SteppedClock().Now);
        ExpectFreedomAfter(_times["close"]);
        AskForVideo();
        game.WatchVideo();
        ExpectFreedomAfter(_times["video"]);
    });

    [Theory]
    [InlineData("ANALYTICS")]
    [InlineData("ADVERTISING")]
    public void AfterARefusedConsentOnlyAPlayingAdvertisementHoldsTheNextBack(string refused) => Play(game =>
    {
        Preferences.WriteInt(refused, 1);
        // No time has been added since the level began, yet this request is granted, so the
        // cool-down does not apply after a refusal.
        Ask();
        game.Step(3);
        Ask(EInterstitialType.Next);
        Assert.Equal(["start", "close"], _calls);

        game.CloseInterstitial();
        Assert.Equal(["start", "close", "close"], _calls);
        // The third word is the type of the request. The Next request, type 2, was turned away
        // while the first card was open and must leave no event.
        Assert.DoesNotContain(game.Raised("interstitial"), raised => raised.Split(' ')[2] != "1");
    });

    [Theory]
    [InlineData(NetworkMode.Offline, "NetworkNotReachable NotReachable", "ui_error_1")]
    [InlineData(NetworkMode.Online, "NotReady " + Online, "ui_error_2")]
    public void WithoutANetworkOrAnAdvertisementTheRequestFailsAtOnce(
        NetworkMode network, string reason, string toast) => Play(
        game =>
        {
            Network.Mode = network;
            game.Clock.Advance(23);
            Ask();
            Assert.False(AskForVideo());
            game.Step(3);

            // A failed interstitial calls close so that the game can go on, while a failed video
            // calls error and neither of its other callbacks. With both faults present, the
            // offline case reports the network.
            Assert.Equal(["close", "error"], _calls);
            Assert.Equal([$"interstitial 3 1 {reason}", $"rewardedVideo 3 2 {reason}"], game.Raised()[^2..]);
            Assert.Contains(Scenes.FindAll<Engine.Ui.UiText>(), text => text.Text == Common.GetString(toast));
        },
        new() { ["Interstitials"] = "false", ["RewardedVideos"] = "false" });

    [Fact]
    public void OnlyAVideoWatchedToItsEndEarnsTheReward() => Play(game =>
    {
        Assert.True(AskForVideo());
        game.WatchVideo();
        AskForVideo();
        game.CancelVideo();

        Assert.Equal(["video", "granted True", "video", "granted False"], _calls);
        Assert.Equal(1, PlayerData.WatchRewardVideoCount);
        Assert.Equal(
            new[] { "1 2 ", "2 2 ", "1 2 ", "3 2 UserCancel" }.Select(step => $"rewardedVideo {step} {Online}"),
            game.Raised("rewardedVideo"));
    });

    [Fact]
    public void ClicksAreReportedByKind() => Play(game =>
    {
        Ask(EInterstitialType.Reset);
        AskForVideo();
        // Counting from here leaves out the events of the two requests above. Of the five kinds
        // sent, three are reported, and the last two carry the types just asked for, 3 for Reset
        // and 2 for MoneyReward.
        var before = game.Raised().Count;
        for (var kind = 0; kind <= 4; kind++)
        {
            OVNative.Instance.HandleActionCallback(0, $"{kind}", OVNativeAction._ACTION_VOID_CALLBACK_ADS_CLICK);
        }

        Assert.Equal(
            [$"banner 4 1  {Online}", $"interstitial 4 3  {Online}", $"rewardedVideo 4 2  {Online}"],
            game.Raised()[before..]);
    });

    private static void Play(Action<GameHost> test, Dictionary<string, string>? settings = null) => GameHost.Play(
        game =>
        {
            // Level 4 is past the levels without interstitials, so a test that does not set its
            // own level is not held back by that rule.
            SmallLevel.Start(game, 4);
            test(game);
        },
        settings: settings);

    private void Ask(EInterstitialType from = EInterstitialType.Result) =>
        CommonHelper.ShowInterstitial(from, () => Note("start"), () => Note("close"));

    private bool AskForVideo() => ShowRewardedVideo(
        ERewardVideoType.MoneyReward, () => Note("video"), granted => Note($"granted {granted}"), () => Note("error"));

    private void Note(string call)
    {
        _calls.Add(call);
        _times[call] = GameTime.UtcNow;
    }
}
