/*
 * Tests how tracking events travel from Track and TrackJust to a local TrackingService. Track
 * collects events into batches, while TrackJust sends at once, and both store events under
 * SFJsonName when the network is gone. The service can hold or script its answers and records each
 * request, with the events of a batch joined by " + ". Time moves only through Advance and Step,
 * where a Step is an eighth of a second, whereas Await and Settle let real requests finish. Play
 * connects each game to the service, and a shared data folder turns two games into a restart.
 */
using Brambleway.Engine.Storage;
using Brambleway.Engine.Web;
using static Brambleway.Game.Services.Tracking.StarforgeHelper;

namespace Brambleway.Game.Tests.Services;

public sealed class DeliveryTests : IDisposable
{
    private readonly TrackingService _service = new();

    public void Dispose() => _service.Dispose();

    [Fact]
    public void BatchedEventsLeaveTogetherAfterTwoSecondsEvenWithGameTimeStopped() => Play(game =>
    {
        game.StartClient();
        // The two seconds must run on real time, or a paused game would never send its batch.
        GameTime.Scale = 0;
        _service.HoldNext();
        Track("a");
        game.Advance(1.875);
        // The second event comes an eighth of a second before the batch is due. It joins the batch
        // without starting the wait again, so the next Step sends both.
        Track("b");
        Assert.Equal(0, game.CountLog("POST"));
        game.Step();
        game.Await(() => _service.Bodies.Count == 1);

        // These wait for the batch in flight, and their two seconds start when it ends.
        Track("c");
        Track("d");
        game.Advance(5);
        _service.Release();
        game.Settle();
        game.Advance(1.875);
        Assert.Equal(1, game.CountLog("POST"));
        game.Step();
        game.Settle();

        Assert.Equal(["a + b", "c + d"], _service.Requests);
    });

    /// <summary>
    /// Only the 5xx rows make two attempts. Where there is one attempt, the second status answers
    /// the event named second; otherwise it answers the repeat. A 202 or an unexpected body is
    /// logged as an error but not sent again.
    /// </summary>
    [Theory]
    [InlineData(500, "", 200, 2, "SF Server error1 is :500,")]
    [InlineData(503, "busy", 503, 2, "Stop SF Resend")]
    [InlineData(400, "", 200, 1, "SF error is :")]
    [InlineData(202, "later", 200, 1, "SF Server error2 is :202,later")]
    [InlineData(200, "odd", 200, 1, "SF Server response error is:odd")]
    public void OnlyAServerErrorIsTriedAgainAndOnlyOnce(
        int status, string body, int secondStatus, int attempts, string logged) => Play(game =>
    {
        game.StartClient();
        _service.AnswerNext(status, body);
        _service.AnswerNext(secondStatus);
        foreach (var name in new[] { "first", "second" })
        {
            Track(name);
            game.Advance(2);
            game.Settle();
        }

        Assert.Equal([.. Enumerable.Repeat("first", attempts), "second"], _service.Requests);
        // Three requests with two different bodies mean that the repeat sends the very same body,
        // so the event keeps its number.
        Assert.Equal(2, _service.Bodies.Distinct().Count());
        Assert.Equal(1, game.CountLog(logged));
    });

    [Fact]
    public void ARequestThatTimesOutTwiceIsDropped() => Play(game =>
    {
        game.StartClient();
        _service.HoldNext();
        _service.HoldNext();
        TrackJust("slow");
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            game.Await(() => _service.Bodies.Count == attempt);
            // A request times out after 40 seconds: 39.875 here and the last eighth in the Step
            // below. Both attempts are held, so each needs its own wait.
            game.Advance(39.875);
            Assert.Equal(attempt - 1, game.CountLog("SF error is :Request timeout"));
            game.Step();
        }

        Assert.Equal((2, 1), (game.CountLog("POST"), game.CountLog("Stop SF Resend")));
        // An event given up after two attempts is lost for good and does not move to the offline
        // store.
        Assert.Equal("", Preferences.ReadString("SFJsonName"));
    });

    [Fact]
    public void TheFirstFiftyEventsWaitForTheAdvertisementSdkAndThenGoOneByOne() => Play(game =>
    {
        game.Native.Answers[TrackingSteps.SdkReady] = "0";
        game.StartClient();
        for (var i = 1; i <= 51; i++)
        {
            Track("early", i);
        }

        TrackJust("lost");
        // The version is set after the events were queued, yet all of them carry 2020, so it is
        // filled in when they are sent.
        ResetConversion(2020);
        game.Advance(4.5);
        game.Native.Answers.Clear();
        game.Advance(1.375);
        Assert.Equal(0, game.CountLog("POST"));
        game.Step();
        game.Settle();

        // The 51st event found the queue full and is missing. The others arrive as single requests
        // and not as a batch.
        Assert.Equal(Enumerable.Range(1, 50).Select(i => $"early {i}"), _service.Requests);
        Assert.All(_service.Events, it => Assert.Equal("2020", it.GetProperty("$conf_version").GetString()));

        // Of the two that found no room, only the immediate one has used up a number.
        Assert.Equal(52, GetSeq());
    });

    [Fact]
    public void AFullOfflineQueueKeepsTheNewestEventsAcrossARestart()
    {
        using var data = new TempFolder();
        var folder = data["game"];
        Play(
            game =>
            {
                // Stored events are JSON texts that each end in +++. With 2999 of them and the
                // next number at 3000, the two new events bring the total to 3001, one more than
                // the store holds.
                var older = Enumerable.Range(1, 2999).Select(i => $$"""{"$action":"old","$seq":{{i}}}+++""");
                Preferences.WriteString("SFJsonName", string.Concat(older));
                Preferences.WriteInt("StarforgeSeq", 3000);
                Network.Mode = NetworkMode.Offline;
                game.StartClient();
                // The value contains the separator itself and a backslash, so splitting the store
                // carelessly would break this event in two.
                TrackJust("new", "C++++ & \\+++");
                Track("batched");
                game.Step();
            },
            folder);
        Assert.Empty(_service.Bodies);

        Play(
            game =>
            {
                // Stored events do not wait for the advertisement SDK as new ones do, so they must
                // go out although it never becomes ready.
                game.Native.Answers[TrackingSteps.SdkReady] = "0";
                game.StartClient();
                game.Step();
                Assert.Equal(5, game.CountLog("RESEND"));

                game.Await(() => _service.Bodies.Count == 3000);
                Assert.Equal("", Preferences.ReadString("SFJsonName"));
            },
            folder);

        // Range takes a start and a count, so this is 2 to 3001: the oldest event made room, and
        // the order has survived the restart.
        Assert.Equal(Enumerable.Range(2, 3000), _service.Events.Select(it => it.GetProperty("$seq").GetInt32()));
        Assert.Equal(["new C++++ & \\+++", "batched"], _service.Requests[^2..]);
    }

    [Fact]
    public void ABatchThatMeetsALostNetworkIsStoredAndBatchingGoesOn() => Play(game =>
    {
        game.StartClient();
        Track("a");
        Track("b");
        Network.Mode = NetworkMode.Offline;
        game.Advance(3);
        Assert.EndsWith("}+++", Preferences.ReadString("SFJsonName"));

        Network.Mode = NetworkMode.Online;
        Track("c");
        game.Advance(2);
        game.Settle();
        // The stored batch goes out again as one request, ahead of the event tracked after the
        // network came back.
        Assert.Equal(["a + b", "c"], _service.Requests);
    });

    [Fact]
    public void ClosingTheWindowDeliversTheBatchAndTheSession()
    {
        Play(game =>
        {
            game.StartClient();
            TriggerAppStartEvent();
            game.Advance(3.5);
            game.Settle();
            Track("pending");
            game.World.Quit();
        });

        // Quitting sends the waiting event without its two seconds. The background event keeps the
        // 3.5 seconds, while the session counts whole ones.
        Assert.Equal(["$login", "pending", "background 3.5 0", "$session 3 1"], _service.Requests);
    }

    [Fact]
    public void EventsAreDroppedWithoutAClientWithoutConsentOrWithTooManyValues() => Play(game =>
    {
        TrackJust("early");
        game.StartClient();
        // Eight values are the most an event can have; the ninth makes the whole event disappear
        // rather than shortening it.
        TrackJust("nine", 1, 2, 3, 4, 5, 6, 7, 8, 9);
        TrackJust("eight", 1, 2, 3, 4, 5, 6, 7, 8);
        Preferences.WriteInt("ANALYTICS", 1);
        TrackJust("refused");
        Track("refused");
        game.Advance(3);
        game.Settle();

        Assert.Equal(["eight 1 2 3 4 5 6 7 8"], _service.Requests);
        Assert.Equal(2, game.LogEntries.Count(entry => entry.Level == LogLevel.Warning));
    });

    [Fact]
    public void TheInstallIsReportedOnceWithEveryValueEscaped()
    {
        using var data = new TempFolder();
        var (folder, settings) = (data["game"], _service.Settings);
        settings["Channel"] = "A&B=c d+é#";
        // Both runs claim to be the first, but they share a data folder, so what the first one
        // saved must keep the second from reporting again.
        for (var run = 0; run < 2; run++)
        {
            GameHost.Play(
                game =>
                {
                    game.StartClient(firstRun: true);
                    game.Settle();
                    Assert.Equal(0, game.CountLog(TrackingService.Key));
                    game.Step();
                },
                folder,
                settings);
        }

        // Each special character of the channel must arrive encoded: & as %26, = as %3D, the space
        // as %20, + as %2B, é as %C3%A9 and # as %23. Unescaped, the & would start a new parameter
        // and the # would cut off the rest.
        Assert.Matches(
            "^1267\\?id=[-0-9a-f]+&network=A%26B%3Dc%20d%2B%C3%A9%23&country=CN"
            + "&deviceName=[^&]+&osName=android&osVersion=[^&]+$",
            Assert.Single(_service.InstallQueries));
        Assert.StartsWith("$install ", Assert.Single(_service.Requests));
        // The key must not reach the disk either; the log was checked during each run.
        Assert.DoesNotContain(
            Directory.GetFiles(folder), file => File.ReadAllText(file).Contains(TrackingService.Key));
    }

    private void Play(Action<GameHost> test, string? dataFolder = null) =>
        GameHost.Play(test, dataFolder, _service.Settings);
}
