/*
 * Builds the JSON texts of events and of the request bodies around them. SaveJson has ToJson
 * compose each event at the moment it is tracked, with its own sequence number, arguments and
 * level. DoSend then has Wrap add the device, client and time zone around the joined events. The
 * Envelope carries both forms, since sending needs the body and the offline queue the bare events.
 */
using System.Globalization;
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Storage;
using Brambleway.Engine.Web;
using Brambleway.Foundation.Settings;
using Brambleway.Game.Services.Advertising;
using ORVIA;

namespace Brambleway.Game.Services.Tracking;

// The texts that travel. The service relies on the order of their keys.
public partial class StarforgeHelper
{
    private const string SequenceKey = "StarforgeSeq";
    private const int LastSequenceNumber = 1_000_000;
    private const int LevelOffset = 1000;

    /// <summary>Takes the next sequence number.</summary>
    public static long GetSeq()
    {
        // The preference holds the next number to hand out. After 1,000,000 it holds 1,000,001,
        // which fails the test, so counting starts again at 1.
        var number = Preferences.ReadInt(SequenceKey, 1) is <= LastSequenceNumber and var stored ? stored : 1;
        Preferences.WriteInt(SequenceKey, number + 1);
        // Saved before the number is used, so that a restart does not hand it out again.
        Preferences.Save();
        return number;
    }

    public virtual string GetLocalTimeZone()
    {
        var offset = GameTime.LocalNow.Offset;
        // The custom format drops the sign of a TimeSpan, so it is written separately: five and a
        // half hours ahead gives "GMT+05:30", three behind "GMT-03:00".
        return $@"GMT{(offset < TimeSpan.Zero ? '-' : '+')}{offset:hh\:mm}";
    }

    /// <summary>
    /// Time, sequence number and version are fixed here, not on sending, so an event that is
    /// retried or queued offline keeps them.
    /// </summary>
    private static string ToJson(string action, object?[] param)
    {
        var json = new WireObject()
            .Text("$action", action)
            .Number("$time", (long)Math.Round((GameTime.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds))
            .Number("$seq", GetSeq())
            .Text("$network_type", Network.Reachability == Reachability.ReachableViaLocalAreaNetwork ? "WIFI" : "4G")
            .Text("$app_version", App.Version)
            .Text("$conf_version", remotVer);
        for (var i = 0; i < param.Length; i++)
        {
            // Numbered from 1, so param[0] becomes "v1". Moving an argument in a caller changes
            // its key.
            json.Text($"v{i + 1}", TextOf(param[i]));
        }

        if (action == SF_EVENT_INSTALL)
        {
            json.Json("$props", DescribeDevice(App.Device));
        }

        var text = json.Number("level", StarforgeHelperLevel(action)).ToString();
        Log.Info($"<color=#00FF00>TRACK-SF-EVENT:</color> <color=#F020F0>{action}</color>\n"
            + $"UID:{OVNative.Instance.GetDeviceUID()},{text}");
        return text;
    }

    /// <summary>
    /// An enum travels as its number, so LevelEndType.Skip becomes "2", and null as an empty text.
    /// Fifteen digits round off binary noise: 0.1 + 0.2 gives 0.3, not 0.30000000000000004.
    /// </summary>
    private static string TextOf(object? value) => value switch
    {
        Enum member => member.ToString("D"),
        double seconds => seconds.ToString("G15", CultureInfo.CurrentCulture),
        _ => value?.ToString() ?? "",
    };

    private static string DescribeDevice(DeviceFacts device) => new WireObject()
        .Text("$os", device.OperatingSystem)
        .Text("$device_name", device.Name)
        .Text("$device_model", device.Model)
        .Text("$cpu_type", device.Processor)
        .Number("$memory", device.MemoryMegabytes)
        .Text("$gpu_name", device.Graphics.Name)
        .Number("$gpu_memory", device.Graphics.MemoryMegabytes)
        .Text("$gpu_type", device.Graphics.Api)
        .Text("$gpu_version", device.Graphics.Version)
        .Text("$language", SettingReader.ConfigObject.Language.ToString().ToLowerInvariant())
        .Number("$screen_width", ScreenPixels.Width)
        .Number("$screen_height", ScreenPixels.Height)
        .ToString();

    // Without a window the screen is drawn at its design size.
    private static (int Width, int Height) ScreenPixels =>
        World.Get<Renderer>().OutputSize ?? (Screen.Width, Screen.Height);

    // 1, 2, 3, 4, 5, 7 and 10 become "1-5|7|A": each run's first value and, if it has several, their count.
    private static string DescribeRuns(IEnumerable<int> values) => string.Join('|', values
        .Order()
        .Select((value, index) => (Value: value, Run: value - index))
        .GroupBy(entry => entry.Run, entry => entry.Value)
        .Select(run => run.Count() > 1 ? $"{run.First():X}-{run.Count():X}" : $"{run.First():X}"));

    /// <summary>
    /// Advertisement events use the state noted by SetAdsGameState, which may differ from the
    /// present one. Login, background and session events count as outside a level even if one is
    /// open.
    /// </summary>
    private static int StarforgeHelperLevel(string action)
    {
        var state = action switch
        {
            nameof(AdsManager.EAdsType.interstitial) or nameof(AdsManager.EAdsType.rewardedVideo) => playAdsGameState,
            SF_EVENT_LOGIN or SF_EVENT_BACKGROUND or SF_EVENT_SESSION => GameState.OutTheGame,
            _ => gamestate,
        };
        // Level 12 is sent as 1012. Inside a level it is the current one, otherwise the highest
        // unlocked.
        return LevelOffset
            + (state == GameState.InTheGame ? CommonHelper.GetStarforgeCurrentLevel() : PlayerData.MaxUnlockLevel);
    }

    /// <summary>
    /// Takes events already joined by commas, so "a,b" becomes the array "[a,b]". The time zone is
    /// the one at wrapping, which for queued events can be later than their own time.
    /// </summary>
    private Envelope Wrap(string events) => new(events, new WireObject()
        .Text("$uid", OVNative.Instance.GetDeviceUID())
        .Text("$client", "Android")
        .Text("$timezone", GetLocalTimeZone())
        .Json("$events", $"[{events}]")
        .ToString());

    // A request's body, with the bare events for the offline queue.
    private sealed record Envelope(string Events, string Body);
}
