/*
 * Plays the companion's cards, banners and dialogs through the facade that the game uses, and
 * checks the replies, the stored data and the opened addresses. Start creates a host, installs the
 * native layer and adds the object to which replies are addressed, where the Inbox turns each
 * reply into a line of _replies. A test makes a request, lets the host's time pass so that cards
 * come and answers arrive, and then compares the lines. Restart replaces the host with its scene,
 * while _native and _replies live on.
 */
using Brambleway.Companion;
using Brambleway.Engine.Inputs;
using Brambleway.Engine.Rigs;
using Brambleway.Engine.Ui;
using ORVIA;

namespace Brambleway.Native.Tests.Companion;

public sealed class CompanionTests : IDisposable
{
    private readonly OVNative _native = new OVNative_Android();
    private readonly List<string> _replies = [];
    private TestHost _host;

    public CompanionTests() => _host = Start(new SteppedHostOptions());

    /// <summary>
    /// A line ends with its action number, so "-1 O 7" gives "7".
    /// </summary>
    private IEnumerable<string> ReplyActions => _replies.Select(reply => reply.Split(' ')[^1]);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheDeviceIdAndTheConsentOutliveARestart()
    {
        using var data = new TempFolder();
        Restart(new SteppedHostOptions { DataFolder = data.Path, Settings = { ["Network"] = "Offline" } });
        int[] queries = [7050, 126, 138, 4242];
        // A number that the companion does not know, here 4242, is answered with an empty text.
        Assert.Equal(["1", "DESKTOP", "11", ""], queries.Select(query => _native.CallAction_Retstr(query)));
        var id = _native.GetDeviceUID();
        _native.SetGDPRAdsConsent(false);
        _native.PlayUIImpactFeedback(2);
        _native.RegisterNotification();
        _host.Step(2);
        // The lines come in the order of the calls, and the change of consent leaves none.
        Assert.Equal(
            ["Companion accepted ImpactFeedback: 2", "Companion accepted RegisterNotifications: "],
            _host.LogLines.Where(line => line.StartsWith("Companion accepted", StringComparison.Ordinal)));

        Restart(new SteppedHostOptions { DataFolder = data.Path });
        Assert.Equal((id, GDPRConsentStatus.NO_USER_CONSENT), (_native.GetDeviceUID(), _native.GetGDPRAdsConsent()));
        // Without the data folder a different id appears, which shows that the id is kept with the
        // data.
        Restart(new SteppedHostOptions());
        Assert.NotEqual(id, _native.GetDeviceUID());
        Assert.Empty(_replies);
    }

    [Fact]
    public void AVideoRewardsOnlyThoseWhoWatchItOutEvenWithTimeStopped()
    {
        // With game time standing still, the figure's movement and the video's end below must run
        // on another time.
        GameTime.Scale = 0;
        _native.ShowRewardedVideo("Tip", true);
        Assert.Empty(_replies);
        _host.Advance(0.5);
        var figure = Scenes.Find<Rig>()!;
        var head = figure.Skeleton.BoneIndex("head");
        var pose = figure.JointPosition(head);
        _host.Step(10);
        Assert.NotEqual(pose, figure.JointPosition(head));
        _host.Advance(4.2);
        Click("Video/Sheet/Close");
        // Closed before its end, the video sends 54 and 55. Watched out, as below, it sends 53
        // between them, and that reply stands for the reward.
        Assert.Equal(["54", "55"], ReplyActions);

        _native.ShowRewardedVideo("Tip", true);
        _host.Advance(5.5);
        Assert.Equal(["54", "55", "54", "53", "55"], ReplyActions);
        Assert.Null(Scenes.Find("Video"));
    }

    [Fact]
    public void ACardBlocksTheGameAndABannerOnlyItsStrip()
    {
        var game = new SceneObject().Add<PressCounter>();
        _native.ShowBanner("", '5', -2, -2);
        _host.Click(new Vector2(450, 60));
        _host.Click(new Vector2(450, 80));
        _native.ShowBanner("", '5', -2, -1);
        _host.Click(new Vector2(450, 1540));
        // One press of three gets through: the banner at the bottom covers height 60 but not 80,
        // and the one at the top covers 1540.
        Assert.Equal(1, game.Presses);

        _native.ShowInterstitial(InterstitialLocation.Default);
        // This point lies outside the banner, yet the card takes the press.
        _host.Click(new Vector2(10, 80));
        Click("Interstitial/Sheet/Continue");
        Assert.Equal(1, game.Presses);

        _native.HideBanner();
        _host.Click(new Vector2(450, 1540));
        Assert.Equal(2, game.Presses);
        // Moving the banner from the bottom to the top sends no second 153.
        Assert.Equal(["153", "119", "120", "154"], ReplyActions);
    }

    [Fact]
    public void SettingsSwitchEachKindOffWithoutLeavingACallerWaiting()
    {
        Restart(new SteppedHostOptions
        {
            Settings = { ["Banners"] = "false", ["Interstitials"] = "false", ["RewardedVideos"] = "false" },
        });
        _native.ShowBanner("", '5', -2, -2);
        _native.ShowInterstitial(InterstitialLocation.Default);
        _native.ShowRewardedVideo("Tip", true);
        _host.Step();
        Assert.False(_native.IsBannerVisible() || _native.IsInterstitialReady() || _native.IsRewardedVideoReady(""));
        // The interstitial answers 121 and the video 55, so a game that waits for either to end is
        // released. The banner sends nothing.
        Assert.Equal(["121", "55"], ReplyActions);
    }

    [Fact]
    public void DialogsAnswerOnceAndQuittingNeedsConfirming()
    {
        _native.CallAction_Void(16);
        // The second request takes the open dialog away instead of stacking another one on it.
        _native.CallAction_Void(16);
        _host.Advance(0.5);
        Assert.Null(Scenes.Find("Dialog"));
        _native.CallAction_Void(16);
        Click("Dialog/Sheet/Right");
        // The right button means staying, which sends no reply.
        Assert.Empty(_replies);

        _native.ShowMessageBoxYesNo("Pie?", "It is warm.", 4, null);
        Click("Dialog/Sheet/Right");
        _native.ShowMessageBox("Gone", "Clover was here.");
        Click("Dialog/Sheet/Right");
        _native.CallAction_Void(16);
        Click("Dialog/Sheet/Left");
        // A line holds tag, value and action. Quitting has an empty value, which leaves two blanks
        // in "0  16".
        Assert.Equal(["4 Y 3", "-1 O 7", "0  16"], _replies);
    }

    // A reader from right to left meets Stay first, and sees the video's time fill its bar from the right.
    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void RightToLeftTurnsTheDialogsButtonsAndTheVideosBarRound(string language, bool isRightToLeft)
    {
        Restart(new SteppedHostOptions { Settings = { ["Language"] = language } });
        _native.CallAction_Void(16);
        _host.Advance(0.5);
        var (quit, stay) = (Scenes.Find("Dialog/Sheet/Left")!, Scenes.Find("Dialog/Sheet/Right")!);
        // The objects keep their names in both languages and only trade places, so Left remains
        // the quitting button.
        Assert.Equal(isRightToLeft, _host.ScreenPoint(quit).X > _host.ScreenPoint(stay).X);
        Click("Dialog/Sheet/Right");

        _native.ShowRewardedVideo("Tip", true);
        _host.Advance(2.5);
        var middle = _host.ScreenPoint(Scenes.Find("Video/Sheet/Track")!);
        var screen = _host.Screenshot();
        bool IsGreen(float x) => screen.PixelAt((int)(middle.X + x), (int)middle.Y) is var pixel && pixel.G > pixel.R;
        // The video is still running and its bar partly full, so of two points 175 to either side
        // of the middle only one is green.
        Assert.Equal((!isRightToLeft, isRightToLeft), (IsGreen(-175), IsGreen(175)));
    }

    [Fact]
    public void OnlyWebAndMailAddressesAreOpened()
    {
        // Of these five only the last may appear among the opened addresses.
        string[] addresses = ["file:///bin/sh", "/bin/sh", "--help", "javascript:x", "https://a.example/p"];
        Array.ForEach(addresses, address => _native.OpenURL(address, openInApp: true));
        _native.SendEMail("us@a.example", "Hi&attach=x", "", "");
        // Without an address to open, the request for a rating shows no dialog at all.
        _native.FirstTimeRating("", "Rate us, please", "");
        Assert.Null(Scenes.Find("Dialog"));
        _native.FirstTimeRating("", "Rate us, please", "https://shop.example/?id=a");
        Click("Dialog/Sheet/Right");

        // The subject's & and = are escaped, so they stay within the subject and add no field of
        // their own to the mail address.
        Assert.Equal(
            ["https://a.example/p", "mailto:us@a.example?subject=Hi%26attach%3Dx&body=", "https://shop.example/?id=a"],
            _host.OpenedAddresses);
        Assert.Empty(_replies);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ru")]
    [InlineData("zh-Hans")]
    [InlineData("ar")]
    public void EveryCardPlaysThroughAndItsWordsFit(string language)
    {
        Restart(new SteppedHostOptions { Settings = { ["Language"] = language } });
        // At a quarter of a second a frame, 4.75 seconds take 19 steps, which keeps fifteen cards
        // in each language quick.
        _host.FrameLength = 0.25;
        _native.ShowBanner("", '5', -2, -2);
        for (var round = 0; round < 5; round++)
        {
            foreach (var action in new[] { 31, 51, 16 })
            {
                _native.CallAction_Void(action);
                _host.Advance(4.75);
                // Measured while the card is up, over all canvases, so the banner's words count as
                // well.
                Assert.Empty(Scenes.FindAll<UiCanvas>().SelectMany(canvas => canvas.Owner.OverflowingTexts()));
                _native.CallAction_Void(16);
                _host.Advance(0.5);
            }
        }

        Assert.DoesNotContain(_host.LogEntries, entry => entry.Level != LogLevel.Info);
    }

    private TestHost Start(SteppedHostOptions options)
    {
        var host = new TestHost(options);
        NativeLayer.Install();
        // Replies are addressed by object name and method name, so both this name and
        // Native_Callback must stay as they are.
        new SceneObject("_OVLibraryEngine_").Add(new Inbox(_replies));
        return host;
    }

    private void Restart(SteppedHostOptions options)
    {
        _host.Dispose();
        _host = Start(options);
    }

    /// <summary>
    /// The half second afterwards gives the answer time to arrive and the card time to go before
    /// the test looks again.
    /// </summary>
    private void Click(string path)
    {
        _host.Click(Scenes.Find(path)!);
        _host.Advance(0.5);
    }

    private sealed class Inbox(List<string> replies) : Component
    {
        /// <summary>
        /// Each separator becomes one blank, so an empty field shows as two blanks in a row.
        /// </summary>
        public void Native_Callback(string text) => replies.Add(text.Replace("#$#", " "));
    }

    private sealed class PressCounter : Component
    {
        public int Presses { get; private set; }

        protected override void OnUpdate() => Presses += Input.PointerPressed ? 1 : 0;
    }
}
