/*
 * Pins down what the tracking client sends: the exact text of a request, the facts about the
 * device, the level number on an event, and the settings it refuses. The first test reads the
 * request body from a loopback service, which also checks the signature and fails on disposal if
 * it has complaints. The device and level tests need no service, because they read the events from
 * the log.
 */
using System.Text.Json;
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Storage;
using Brambleway.Game.Services.Tracking;
using ORVIA;
using SkiaSharp;
using static Brambleway.Game.Services.Tracking.StarforgeHelper;

namespace Brambleway.Game.Tests.Services;

public class WireFormatTests
{
    [Theory]
    [InlineData(0, "GMT+00:00")]
    [InlineData(345, "GMT+05:45")]
    [InlineData(-30, "GMT-00:30")]
    public void AnEventTravelsInExactlyThisText(int offsetMinutes, string zone)
    {
        using var service = new TrackingService();
        GameHost.Play(
            game =>
            {
                game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Z", TimeSpan.FromMinutes(offsetMinutes), "Z", "Z");
                // Half a second past a whole one, to show that the time is rounded: 1700000001.5
                // is sent as 1700000002.
                game.Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_001_500);
                // The last number before the sequence starts again: this event carries 1000000,
                // and the next two numbers are 1 and 2.
                Preferences.WriteInt("StarforgeSeq", 1_000_000);
                game.StartClient();
                // The values cover the awkward cases: a double is cut to 15 significant digits,
                // null becomes an empty text, an enum travels as its number, and only the quote,
                // backslash and control characters are escaped, not the accent, the angle brackets
                // or the emoji.
                TrackJust("test", 3, 35.123456789012345, null, "\"é\\\n\u0001<🦊>", LevelEndType.ToGdpr);
                // The request is sent in the background, so its body can be read only after this
                // wait.
                game.Settle();

                var expected = $$"""
                    {"$uid":"{{OVNative.Instance.GetDeviceUID()}}","$client":"Android","$timezone":"{{zone}}",
                    "$events":[{"$action":"test","$time":1700000002,"$seq":1000000,"$network_type":"WIFI",
                    "$app_version":"{{App.Version}}","$conf_version":"2010",
                    "v1":"3","v2":"35.1234567890123","v3":"","v4":"\"é\\\n\u0001<🦊>","v5":"3","level":1001}]}
                    """;
                // The expected text is folded for reading; removing the line ends restores the
                // single line that is sent.
                Assert.Equal(expected.ReplaceLineEndings(""), Assert.Single(service.Bodies));
                Assert.Equal([1, 2], new[] { GetSeq(), GetSeq() });
            },
            settings: service.Settings);
    }

    [Fact]
    public void TheDeviceIsDescribedOnInstallAndOnRequest() => Isolated.Run(() =>
    {
        var graphics = new GraphicsFacts
        {
            Name = "Card",
            Api = "GL",
            Version = "4.6",
            MemoryMegabytes = 512,
            MaxTextureSize = 4096,
            ShaderLevel = 460,
            TextureFormats = [10, 1, 2, 3, 4, 5, 7, 26, 27],
        };
        var device = new DeviceFacts
        {
            Name = "Mine",
            Model = "Bench",
            OperatingSystem = "OS",
            Processor = "X64",
            MemoryMegabytes = 2048,
            Graphics = graphics,
        };
        using var host = new TestHost(new() { Device = device });

        // A window wider than the screen, minimised by the time the game reports.
        using var window = SKSurface.Create(new SKImageInfo(1200, 1600));
        World.Get<Renderer>().Output = DrawTarget.Live(window, 1200, 1600);
        World.Get<Renderer>().Output = null;
        Companion.NativeLayer.Install();
        // Called directly, because StartClient would mark the game as installed and the install
        // event, read below as the first one, would not be raised.
        Init("1267", "");
        TrackDeviceInfo();

        Assert.Equal(
            "$os=OS $device_name=Mine $device_model=Bench $cpu_type=X64 $memory=2048 $gpu_name=Card $gpu_memory=512 "
            + "$gpu_type=GL $gpu_version=4.6 $language=english $screen_width=1200 $screen_height=1600",
            string.Join(' ', JsonElement.Parse(host.EventTexts()[0]).GetProperty("$props").EnumerateObject()
                .Select(fact => $"{fact.Name}={fact.Value}")));
        // The texture formats are sorted and written in hexadecimal, with a run given as its start
        // and length: 1 to 5 becomes 1-5, 10 becomes A, and 26 with 27 becomes 1A-2.
        Assert.Equal(["deviceinfo Bench OS 2048 Card 512 GL 1-5|7|A|1A-2 4096|460|X64"], host.Raised("deviceinfo"));
    });

    [Fact]
    public void EventsCarryTheRunningLevelInsideALevelAndTheHighestOneOutside() => GameHost.Play(game =>
    {
        int[] LevelsOf(params string[] names) => Array.ConvertAll(names, name =>
        {
            TrackJust(name);
            return JsonElement.Parse(game.EventTexts()[^1]).GetProperty("level").GetInt32();
        });

        game.StartClient();
        (PlayerData.MaxUnlockLevel, PlayerData.CurrentLevelIndex, PlayerData.LevelClearCount) = (200, 6, 1);
        LevelOpen();
        // Inside a level the number is 1000 + 123 for the one cleared round + index 6 = 1129; the
        // other events carry 1000 + the highest level, 200.
        Assert.Equal([1129, 1129, 1200, 1200, 1200], LevelsOf("tips", "banner", "$login", "$session", "interstitial"));

        (ScenesApiManager.InResultLevelIndex, ScenesApiManager.InResultClearCount) = (123, 0);
        // The values of the result screen now take precedence over the running level: 1000 + 123.
        Assert.Equal([1123], LevelsOf("clickButton"));

        // An advertisement belongs to the level in which it was asked for.
        SetAdsGameState();
        LevelClose();
        Assert.Equal([1123, 1123, 1200, 1200], LevelsOf("interstitial", "rewardedVideo", "banner", "unlock"));
    });

    [Theory]
    [InlineData("TrackingUrl", "tracking.example.com")]
    [InlineData("RegionUrl", "file:///etc")]
    [InlineData("TrackingKey", "0123456789ABCDEF")]
    public void AWrongSettingIsRefusedWithoutShowingTheKey(string name, string value)
    {
        // Only the key case has 0123 in its value; the same digits in lower case are accepted in
        // the first test.
        var settings = new Settings([new(name, value)]);
        var message = Assert.Throws<SettingException>(settings.Read<TrackingSettings>).Message;

        Assert.Contains(name, message);
        Assert.DoesNotContain("0123", message);
    }
}
