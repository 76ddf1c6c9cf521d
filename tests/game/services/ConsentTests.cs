/*
 * Walks through the consent pages as a player would and checks what is saved, sent to the SDK and
 * reported. In the ANALYTICS and ADVERTISING preferences 0 means agreed and 1 refused, while the
 * SDK receives the opposite, "1" for consent to advertising. Click finds a button by its scene
 * path and waits for the page to change, and PlayHavingRefused prepares a player whose refusal of
 * advertising is already saved. Other tests cover the start-up probe, interruptions and the ways
 * back to the pages from a level.
 */
using Brambleway.Engine.Storage;
using Brambleway.Engine.Ui;
using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Consent;

namespace Brambleway.Game.Tests.Services;

public class ConsentTests
{
    private const int SetSdkConsent = 132;
    private const int GetSdkConsent = 138;
    /// <summary>
    /// The space at the end matters: the paths are joined into one string and split at spaces into
    /// single clicks.
    /// </summary>
    private const string ToSwitches = "Welcome/Lower Details/Lower ";

    /// <summary>
    /// Agreeing to both reports 2 and refusing advertising reports 1, but refusing analytics
    /// reports nothing, as it stops tracking itself. In the fifth row the switch turned off is
    /// forgotten, because the player goes back and accepts everything on the details page. In the
    /// last row the player leaves the confirmation and turns the switch on again.
    /// </summary>
    [Theory]
    [InlineData("Welcome/Upper", 0, 0, "gdpr 2")]
    [InlineData(ToSwitches + "Switches/Upper", 0, 0, "gdpr 2")]
    [InlineData(ToSwitches + "Advertising/Switch/Knob Switches/Upper Confirmation/Upper", 0, 1, "gdpr 1")]
    [InlineData(ToSwitches + "Analytics/Switch/Lit Switches/Upper Confirmation/Upper", 1, 0, null)]
    [InlineData(ToSwitches + "Analytics/Switch/Knob Switches/Lower Details/Upper", 0, 0, "gdpr 2")]
    [InlineData(
        ToSwitches + "Advertising/Switch/Knob Switches/Upper Confirmation/Lower "
        + "Advertising/Switch/Track Switches/Upper",
        0,
        0,
        "gdpr 2")]
    public void EveryWayThroughThePagesSavesPushesAndReportsTheChoiceOnce(
        string clicks, int analytics, int advertising, string? reported) => GameHost.Play(game =>
    {
        game.Launch();
        Gdpr.ShowOnAppLaunch();
        game.Step(2);
        foreach (var button in clicks.Split(' '))
        {
            var scene = Scenes.Find("Consent")!;
            Assert.Single(scene.Children, page => page.Active && page.Name != "Paper");
            Assert.Empty(scene.OverflowingTexts());
            Assert.DoesNotContain(scene.GetAllInChildren<UiText>(), text => text.Text is "" or ['@', ..]);
            // The SDK may hear of the choice only after the last click, so nothing has been sent
            // while a page is still open.
            Assert.Empty(game.Native.TextsOf(SetSdkConsent));
            Click(game, button);
        }

        Assert.Equal((analytics, advertising), (Preferences.ReadInt("ANALYTICS"), Preferences.ReadInt("ADVERTISING")));
        // The advertising switch alone decides this value. With analytics refused and advertising
        // allowed it is still "1".
        Assert.Equal([advertising == 0 ? "1" : "0"], game.Native.TextsOf(SetSdkConsent));
        Assert.Equal(reported, game.Raised("gdpr").SingleOrDefault());
        Assert.True(Gdpr.IsUserChoose() && Gdpr.IsEu());
        game.WaitFor<TapView>();
    });

    [Fact]
    public void TheOpenSceneShowsLinksReportsAPauseAndLetsNothingInterrupt() => GameHost.Play(game =>
    {
        game.Launch();
        Gdpr.ChangeToThis(Gdpr.DetailsPage);
        game.Step(2);
        Gdpr.ChangeToThis(Gdpr.WelcomePage);
        game.StayAway(30);
        AdsManager.ShowInterstitial(AdsManager.EInterstitialType.Next, Unexpected, Unexpected);
        game.Step(3);

        var links = Scenes.Find("Details/Partners")!;
        game.TurnWheel(links, -30);
        game.Advance(1);
        game.Click(links);
        // The pattern takes partners 10 to 19, so the click has to land on that part of the list
        // after the wheel has turned.
        Assert.Matches(@"^https://partner1\d\.example\.com/privacy$", Assert.Single(game.OpenedAddresses));
        // The one event comes from the time away. The interstitial asked for while the scene is
        // open raises none and runs neither callback.
        Assert.Equal(["gdpr 3"], game.Raised("gdpr", "interstitial"));

        static void Unexpected() => Assert.Fail("The interstitial's callback ran.");
    });

    /// <summary>
    /// An answer of "00" is not kept, so the next start asks again. "10" and "11" are kept, but
    /// only "10" asks for confirmation at first.
    /// </summary>
    [Theory]
    [InlineData("00", false, 0)]
    [InlineData("10", true, 1)]
    [InlineData("11", false, 1)]
    public void TheProbeIsRememberedOnlyWhenTheSdkAnswers(string answer, bool confirm, int stored) =>
        GameHost.Play(game =>
        {
            game.Native.Answers[GetSdkConsent] = answer;
            GdprInit.Create();
            Assert.Equal((true, confirm), (GdprInit.GDPRChecked, GdprInit.IsConfirmToGDPR));

            Preferences.WriteInt("IsEUName", 1);
            GdprInit.Create();
            // Both calls of Create count here: a kept answer gives 2 - 1 = 1 question, one not
            // kept gives 2. For "11" the result also turns from false to true without a new
            // question, because it now follows the saved IsEUName.
            Assert.Equal(2 - stored, game.Native.TextsOf(GetSdkConsent).Count);
            Assert.Equal(stored == 1, GdprInit.IsConfirmToGDPR);
        });

    [Fact]
    public void TheBannerEndsTheLevelAndLeadsToTheSavedSwitches() => PlayHavingRefused(game =>
    {
        Click(game, "GDPR/bg");

        Assert.Matches(@"^levelEnd \S+ 3 ", Assert.Single(game.Raised("levelEnd")));
        Assert.Null(Scenes.Find("GDPR/bg"));
        Assert.NotNull(Scenes.Find("Analytics/Switch/Lit"));
        Assert.Null(Scenes.Find("Advertising/Switch/Lit"));
    });

    [Fact]
    public void TheButtonAppearsALevelLaterAndConfirmingThereReportsTheSavedRefusal() =>
        PlayHavingRefused(game =>
        {
            var button = Scenes.Find("GDPR/Button")!;
            Assert.False(button.Require<UiImage>().Enabled);
            Gdpr.StartGame();
            game.Advance(2);
            // One tip before the click and one after the confirmation show that going through the
            // page leaves no second copy behind.
            Assert.Single(Scenes.FindAll<TopGdprTips>());
            game.Click(button);
            game.Step(2);
            Click(game, "Confirmation/Upper");

            Assert.Equal(["gdpr 1"], game.Raised("gdpr"));
            Assert.Equal(["0"], game.Native.TextsOf(SetSdkConsent));
            game.Advance(2);
            Assert.Single(Scenes.FindAll<TopGdprTips>());
        });

    private static void PlayHavingRefused(Action<GameHost> test) => GameHost.Play(game =>
    {
        // The saved choice has to be in place before Create and the level start, so that the game
        // comes up as it would for a returning player.
        Preferences.WriteInt("IsEUName", 1);
        Preferences.WriteInt("ADVERTISING", 1);
        GdprInit.Create();
        game.StartLevel(3);
        game.Advance(2);
        test(game);
    });

    private static void Click(GameHost game, string path)
    {
        game.Click(Scenes.Find(path) ?? throw new InvalidOperationException($"'{path}' is not shown."));
        // The steps let the next page open; without them the following path might be looked up too
        // early and throw.
        game.Step(2);
    }
}
