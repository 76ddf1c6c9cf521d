/*
 * Checks what the facade hands to its transport and how it reads the answers. RecordingLayer notes
 * each request as one line with the action number first, and returns the text that Answers holds
 * for that action. Phone and Browser override the transport methods and note lines of the same
 * form. Since whole lines are compared, the order of fields, the separators and the number formats
 * are all fixed here. The clock, the settings and the folders come from the host.
 */
using System.Globalization;
using Brambleway.Engine.Drawing;
using ORVIA;

namespace Brambleway.Native.Tests.Facade;

public sealed class RequestTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Has to come after _host, because its constructor puts it into the world that the host sets
    /// up.
    /// </summary>
    private readonly RecordingLayer _layer = new();
    private readonly OVNative _native = new OVNative_Android();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RequestsHaveTheirExactTextsInAnyCulture()
    {
        // With a decimal comma in force, a number written by the current culture would come out as
        // "2,50" and break the comparison with "2.50".
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        (Action Send, string Text)[] requests =
        [
            (() => _native.ShowBanner("", '5', -2, -1), "12 5,-2,-1,0,0,,0,0"),
            (() => _native.ShowInterstitial(InterstitialLocation.LevelComplete), "31 3"),
            (() => _native.OpenURL("http://a", true), "1 http://a|||1"),
            (() => _native.ShowFloatAds(1, 2.5f), "7021 1.00,2.50"),
            (() => _native.ShowFeedList(1, 2, 3, 4.5f), "139 1.00|||2.00|||3.00|||4.50"),
            (() => _native.GameCenterSubmitAchievement(12.5f, "pie"), "62 12.50,pie"),
            (() => _native.SharePhoto("file", "text", "id"), "8 id|file|text"),
            (() => _native.UmengEvent("e", ["a", "b"]), "43 e,a,b"),
            (() => _native.UmengEvent("e", []), "43 e"),
            (() => _native.ShowMoreGameButton(1, 2, 3, 4, "app", "url", '2', true), "19 1,2,3,4,2,app,url,1"),
            (() => _native.CheckRatingOnStartup("t", "m", "u", false), "22 t,m,u,0"),
            (() => _native.FirstTimeRating("", "m", "u"), "124 ,m,u"),
            (() => _native.ShowMessageBox("t", "m"), "7 -1 t|m"),
            (() => _native.ShowARCamera(4, "f", true, false, false, true, null, true, "x"), "30 4 f|1|0|0|1|1|x"),
            (() => _native.SetGDPRAdsConsent(false), "132 0"),
            (() => _native.SendEMail("to", "subject", "body", "file"), "2 to|subject|body|file"),
            (() => _native.RichSharePhoto("file", "text", "url", "tag"), "125 file|text|url|tag"),
            (() => _native.ShowAwardDialog("app", "url"), "29 app|url"),
            (() => _native.ShowForParentDialog("app", "url"), "63 app|url"),
            (() => _native.ShowMoreGameDialog("app", "url"), "25 app,url"),
            (() => _native.UpdateMoreGameData("app"), "21 ,0,app"),
            (() => _native.PromptForRating("t", "m", "u", true), "23 t,m,u,1"),
            (() => _native.RateDoRating("u"), "88 ,,u"),
            (() => _native.GameCenterSubmitScore(5_000_000_000, "pies"), "61 5000000000,pies"),
            (() => _native.ShowMessageBoxYesNo("t", "m", 9, null), "3 9 t|m"),
            (_native.RequestCameraPermission, "6001 android.permission.CAMERA"),
            (() => KXAdUtils.ShowChartboost(KXAdUtils.ChartboostLevel.LEVEL_RESUME), "2000 2"),
        ];
        // Flags travel as 1 or 0. An empty list of event arguments leaves no comma behind, and the
        // null given to ShowARCamera is left out without an empty field.
        Array.ForEach(requests, request => request.Send());
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        // The lists must match in length and order, so a call that sends nothing or sends twice
        // fails as well.
        Assert.Equal(requests.Select(request => request.Text), _layer.Requests);
        // Distinct keeps the order of first use: plain requests, then those that carry a tag for a
        // callback, and last the separate class that only the Chartboost request goes through.
        Assert.Equal(
            [
                "kx.utils.OVLibraryAndroidEngine.android_callaction_void",
                "kx.utils.OVLibraryAndroidEngine.android_callaction_void_callback",
                "com.orvia.jni.AdUtils.android_call_action_void",
            ],
            _layer.Methods.Distinct());
    }

    [Fact]
    public void AnswersAreReadExactly()
    {
        // The device id is asked for under 105 first, and an empty answer there leads to this one.
        _layer.Answers[112] = "second id";
        (int Action, string Answer, Func<object> Ask, object Expected)[] queries =
        [
            (138, "01", () => _native.GetGDPRAdsConsent(), GDPRConsentStatus.SDK_NOT_INITIALIZED),
            (138, "10", () => _native.GetGDPRAdsConsent(), GDPRConsentStatus.NO_USER_CONSENT),
            (138, "", () => _native.GetGDPRAdsConsent(), GDPRConsentStatus.HAS_USER_CONSENT),
            (102, "(320,50)", () => _native.GetBannerRealSize('5'), new Vector2(320, 50)),
            (105, "", _native.GetDeviceUID, "second id"),
            (118, "Y", () => _native.IsInterstitialReady(), false),
            (79, "", () => _native.IsMoreGameEnabled(), true),
            (1101, "Y ", () => KXChannelUtils.IsAllowInfo(), false),
            (1101, "Y", () => KXChannelUtils.IsAllowInfo(), true),
            (1502, "1.5", () => KXChannelUtils.GetNotchWidth(), 0),
            (1402, "chinese", () => KXChannelUtils.GetLanguageByChannel(), Language.Chinese),
            (1402, "Chinese", () => KXChannelUtils.GetLanguageByChannel(), Language.English),
        ];
        // For the consent, "01" means that the SDK is not initialized and "10" that consent is
        // missing, while an empty text counts as consent. The other answers are matched to the
        // letter: "Y " with a blank is not "Y", "Chinese" with a capital falls back to English,
        // and "1.5" is no whole number and gives 0.
        Assert.All(queries, query =>
        {
            // Set just before each question, since several rows give different answers to the same
            // action.
            _layer.Answers[query.Action] = query.Answer;
            Assert.Equal(query.Expected, query.Ask());
        });
    }

    [Theory]
    [InlineData(14, new[] { 24, 46, 94, 142, 76, 124, 172 })]
    [InlineData(3, new[] { 19, 33, 81, 129, 63, 111, 159 })]
    [InlineData(22, new[] { 24, 38, 86, 134, 68, 116, 164 })]
    [InlineData(23, new[] { 23, 37, 85, 133, 67, 115, 163 })]
    public void RemindersKeepOutOfTheNight(int hour, int[] hoursFromNow)
    {
        _host.Clock.Now = new DateTimeOffset(2026, 5, 1, hour, 0, 0, TimeSpan.Zero);
        // The first text holds alternatives parted by three bars. Both are "a", so the expected
        // line is the same whichever is taken.
        _native.AddCommonLocalNotifications("a|||a", "b", "c");
        // From 14:00, the first reminder comes a day later, the b ones at noon after 46, 94 and
        // 142 hours, and the c ones at 18:00 after 76, 124 and 172. A start at 23:00 or 3:00 moves
        // the first to 22:00, after 23 or 19 hours. Each line gives seconds, so 24 hours read
        // 86400.
        Assert.Equal(hoursFromNow.Zip("abbbccc", (h, text) => $"50 {text}|{h * 3600}|0|notifi.mp3"), _layer.Requests);
    }

    // Berlin puts its clocks forward on 28 March 2027 and back on 31 October; each reminder keeps its hour.
    [Theory]
    [InlineData(3, 26, new[] { 24, 47, 95, 143, 77, 125, 173 })]
    [InlineData(10, 29, new[] { 24, 49, 97, 145, 79, 127, 175 })]
    public void RemindersKeepTheirHourAcrossAChangeOfTheClocks(int month, int day, int[] hoursFromNow)
    {
        _host.Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        var noon = new DateTime(2027, month, day, 12, 0, 0);
        // The clock takes universal time, so noon in Berlin is converted with the offset of that
        // very day.
        _host.Clock.Now = new DateTimeOffset(noon, _host.Clock.Zone.GetUtcOffset(noon)).ToUniversalTime();
        _native.AddCommonLocalNotifications("a", "b", "c");
        // From noon on 26 March, noon two days later is only 47 hours away, because the night
        // between is an hour short. In October it is 49. The first reminder falls before the
        // change and stays at 24.
        Assert.Equal(hoursFromNow.Zip("abbbccc", (h, text) => $"50 {text}|{h * 3600}|0|notifi.mp3"), _layer.Requests);
    }

    [Theory]
    [InlineData("Offline", "SHOP", "1", 1)]
    [InlineData("Online", "SHOP", "0", 2)]
    [InlineData("Online", "SHOP", "1", 0)]
    [InlineData("Offline", "AUDIT", "0", 0)]
    public void ASubscriberLearnsWhyNoVideoPlays(string network, string channel, string ready, int expected)
    {
        // This second host has its own settings. The layer made after it belongs to its world, so
        // the requests are noted there and not in _layer.
        using var host = new TestHost(new SteppedHostOptions { Settings = { ["Network"] = network } });
        var layer = new RecordingLayer { Answers = { [126] = channel, [52] = ready } };
        var reason = 0;
        _native.OnRewardedVideoNotReady = why => reason = why;
        _native.ShowRewardedVideo("Tip", true);
        // Reason 1 means no network and 2 no video ready. The request goes out exactly when no
        // reason is given, and the AUDIT channel sends it even with neither network nor video.
        Assert.Equal((expected, expected == 0), (reason, layer.Requests.Contains("51 Tip")));
    }

    [Fact]
    public void ThePlayButtonShowsOneInterstitialAndNeverOnTheFirstPress()
    {
        // The presses come at 0, 2, 4 and 8 seconds, and each entry is the total so far. Only the
        // third press sends an interstitial, so the fourth leaves the total at 1.
        int[] shown = [.. new[] { 0, 2, 2, 4 }.Select(wait =>
        {
            _host.Clock.Advance(wait);
            _native.ShowInterstitialOnPlayButton();
            return _layer.Requests.Count(request => request == "31 1");
        })];
        Assert.Equal([0, 0, 1, 1], shown);
    }

    [Fact]
    public void TheFirstRunLastsUntilTheSecondStart()
    {
        // Each call counts as one start of the game, so the same object can play both launches.
        _native.Start();
        Assert.True(_native.IsFirstRunAfterInstall());
        _native.Start();
        Assert.False(_native.IsFirstRunAfterInstall());
    }

    [Fact]
    public void FilesStayUnderTheDataFolder()
    {
        // The path is taken from the data folder, and the missing notes folder is created on the
        // way.
        Assert.True(_native.WriteFileString("notes/a.txt", "jam"));
        // A full path is accepted too, as long as it leads into the data folder.
        Assert.Equal("jam", _native.ReadFileString(App.DataFolder + "/notes/a.txt"));
        Assert.Equal(App.DataFolder + "/logs/", _native.GetWritableFolderPath("logs"));
        Assert.True(_native.CreatePath("made") && Directory.Exists(App.DataFolder + "/made"));

        var outside = Path.Join(App.CacheFolder, "kept");
        File.WriteAllText(outside, "kept");
        // Both paths name the file written above, one relative and one starting with the data
        // folder, and both climb out of it by "..".
        foreach (var path in new[] { "../cache/kept", App.DataFolder + "/../cache/kept" })
        {
            Assert.False(_native.WriteFileString(path, "lost") || _native.IsPathExist(path));
            Assert.Null(_native.ReadFile(path));
            // Deleting gives no answer to check, so the comparison of the file's text below shows
            // that it was refused.
            _native.DeleteFile(path);
        }

        Assert.Equal("kept", File.ReadAllText(outside));
        Assert.Null(_native.ReadFile("none"));
        Assert.Contains($"FILE NOT EXIST:{App.DataFolder}/none", _host.LogLines);
    }

    [Fact]
    public void APictureGoesToTheAlbumBeforeThePhoneIsToldOfIt()
    {
        using var album = new TempFolder();
        using var picture = new Texture(2, 3);
        // Action 5 asks for the album's folder, and the picture is written there.
        _layer.Answers[5] = album.Path;
        _host.Clock.Now = new DateTimeOffset(2026, 5, 1, 14, 3, 9, TimeSpan.Zero);
        // The file is named after the clock: 1 May 2026 at 14:03:09 gives 20260501140309.
        var (file, phone) = (album["20260501140309.png"], new Phone());

        _native.SaveLastScreenshotToSystemAlbum("nothing captured");
        _native.SaveTextureToSystemAlbum(picture, "pies");
        // With no screenshot taken, the first call gets no further than asking for the folder. The
        // second writes the file before it sends 17 with the path, so whoever hears of the picture
        // can find it.
        Assert.Equal(["5 nothing captured", "5 pies", $"17 {file}", "34"], _layer.Requests);
        Assert.Equal(picture.EncodePng(), File.ReadAllBytes(file));

        phone.SaveLastScreenshotToSystemAlbum("nothing captured");
        phone.SaveTextureToSystemAlbum(picture, "pies");
        // The phone is handed a temporary file in the cache folder, and sends nothing at all when
        // there is no screenshot.
        Assert.Equal([$"34 {App.CacheFolder}/temptexture.png"], phone.Sent);
    }

    [Fact]
    public void EachBackEndSendsItsOwnTexts()
    {
        // The hour fixes the reminder expected below: from 14:00 the last one is 172 hours away,
        // which is 619200 seconds.
        _host.Clock.Now = new DateTimeOffset(2026, 5, 1, 14, 0, 0, TimeSpan.Zero);
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var (phone, browser) = (new Phone(), new Browser());
        const string Banner = "12 3,-1,-2,0,0,id,0,0", Address = "1 https://a.example|||1", Reminder = "50 c|619200|0|";

        // The last text that Android, iOS and a browser send, in that order; null where one sends nothing.
        (Action<OVNative> Send, string? Android, string? Phone, string? Browser)[] requests =
        [
            (native => native.ShowBanner("id", '3', -1, -2), Banner, Banner, Banner),
            (native => native.HideBanner(), "13", "13", "13"),
            (native => native.ShowInterstitial(InterstitialLocation.Startup), "31 1", "31 1", "31 1"),
            (native => native.ShowRewardedVideo("Tip", true), "51 Tip", "51 Tip", "51 Tip"),
            (native => native.ShowFloatAds(1, 2.5f), "7021 1.00,2.50", "7021 1.00,2.50", "7021 1.00,2.50"),
            (native => native.OpenURL("https://a.example", true), Address, Address, null),
            (native => native.ShowMessageBox("t|m"), "7 -1 t|m", "7 -1 t|m", null),
            (native => native.ShowMessageBoxYesNo("t|m", 9, null), "3 9 t|m", "3 9 t|m", null),
            (native => native.FirstTimeRating("", "m", "u"), "124 ,m,u", "124 ,m,u", null),
            (native => native.PlayUIImpactFeedback(2), "133 2", "133 2", null),
            (native => native.SetGDPRAdsConsent(true), "132 1", "132 1", null),
            (native => native.AddCommonLocalNotifications("a", "b", "c"), $"{Reminder}notifi.mp3", Reminder, null),
            (native => native.RequestCameraPermission(), "6001 android.permission.CAMERA", null, null),
        ];
        (OVNative BackEnd, List<string> Sent)[] backEnds =
            [(_native, _layer.Requests), (phone, phone.Sent), (browser, browser.Sent)];
        // Takes the last line that a back end added, or null if it added none, since the reminders
        // send seven. ToList makes all the calls here and now: left lazy, they would run only
        // after the culture has been put back, and the comma would prove nothing.
        var sent = requests.Select(request => backEnds.Select(backEnd =>
        {
            var before = backEnd.Sent.Count;
            request.Send(backEnd.BackEnd);
            return backEnd.Sent.Count > before ? backEnd.Sent[^1] : null;
        }).ToArray()).ToList();
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal(requests.Select(request => new[] { request.Android, request.Phone, request.Browser }), sent);
        // The browser sends no text for an address but opens it through the host, which is why its
        // entry above is null and one address appears here.
        Assert.Equal(["https://a.example"], _host.OpenedAddresses);
        Assert.Throws<NotImplementedException>(browser.StartBanner);
        Assert.Throws<NotImplementedException>(() => browser.SaveLastScreenshotToSystemAlbum("pies"));
    }

    [Fact]
    public void TheOtherBackEndsAnswerForThemselves()
    {
        var phone = new OVNative_IOS();
        Assert.Equal(
            ("iOS", "APP_STORE", "unknown", "unknown"),
            (phone.GetPlatformStoreName(), phone.GetChannelName(), phone.GetDeviceUID(), phone.GetDeviceType()));
        // A banner of kind '3' has a fixed size on this back end, while kind '5' gives zero.
        Assert.Equal(
            (true, false, new Vector2(468, 60), Vector2.Zero),
            (phone.HasIDFA(), phone.IsInterstitialReady(), phone.GetBannerRealSize('3'), phone.GetBannerRealSize('5')));

        var browser = new Browser();
        // ShowBanner and ShowRewardedVideo would fail the test here if they called either hook.
        browser.onCallShowBanner = browser.onCallShowRewardedVideo = () => Assert.Fail("A browser raises no hooks.");
        browser.ShowBanner("", '5', -2, -2);
        browser.ShowRewardedVideo("Tip", true);
        // The channel is the answer "Kiosk" from the transport in capitals, with _H5 added.
        Assert.Equal(("H5", "KIOSK_H5"), (browser.GetPlatformStoreName(), browser.GetChannelName()));
        // Passes only if the id has the standard lower-case form with hyphens and stays the same
        // from one call to the next.
        Assert.Equal(Guid.Parse(browser.GetDeviceUID()).ToString(), browser.GetDeviceUID());
        // The type goes by the screen's size: 2048 by 1536 is an iPad either way round, and a size
        // that matches nothing gives "unknown".
        Assert.Equal(
            ["iPad", "iPad", "iPhoneX", "unknown"],
            [
                OVNative_H5.DeviceTypeOf(2048, 1536), OVNative_H5.DeviceTypeOf(1536, 2048),
                OVNative_H5.DeviceTypeOf(1125, 2436), OVNative_H5.DeviceTypeOf(1080, 1920),
            ]);

        // Its dialogs' answers reach the callback, since it keeps it where replies look.
        var answer = "";
        browser.CallAction_Void_Callback(3, 1, "", (_, value) => answer = value);
        browser.Native_Callback("1#$#Y#$#3");
        Assert.Equal("Y", answer);
    }

    // Neither has a platform layer behind it, so these note what their transports are handed.
    private sealed class Phone : OVNative_IOS
    {
        public List<string> Sent { get; } = [];

        /// <summary>
        /// Trimmed as in RecordingLayer, so a request without a parameter reads "13" from each back
        /// end.
        /// </summary>
        public override void CallAction_Void(int actiontype, string param = "") =>
            Sent.Add($"{actiontype} {param}".TrimEnd());

        public override void CallAction_Void_Callback(
            int actiontype, int callbackTag, string param, Action<int, string>? callbackDelegate)
        {
            base.CallAction_Void_Callback(actiontype, callbackTag, param, callbackDelegate);
            Sent.Add($"{actiontype} {callbackTag} {param}");
        }
    }

    private sealed class Browser : OVNative_H5
    {
        public List<string> Sent { get; } = [];

        public override void CallAction_Void(int actiontype, string param = "") =>
            Sent.Add($"{actiontype} {param}".TrimEnd());

        public override void CallAction_Void_Callback(
            int actiontype, int callbackTag, string param, Action<int, string>? callbackDelegate)
        {
            // The base method keeps the callback. Without this call the reply to action 3 would
            // find nobody to answer.
            base.CallAction_Void_Callback(actiontype, callbackTag, param, callbackDelegate);
            Sent.Add($"{actiontype} {callbackTag} {param}");
        }

        public override string CallAction_Retstr(int actiontype, string param = "") => "Kiosk";
    }
}
