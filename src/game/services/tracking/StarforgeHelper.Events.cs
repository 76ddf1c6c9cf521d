/*
 * Offers the game static methods that report levels, clicks, hints, rooms, advertisements and the
 * device. Each puts its values in a fixed order, since ToJson names them v1, v2 and so on by
 * position. Play time is read from gameTime less the background time in backTime. The state that
 * LevelOpen and LevelClose set decides which level number an event carries.
 */
using System.Globalization;
using Brambleway.Engine.Web;
using Brambleway.Game.Home;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Hints;
using Brambleway.Game.Level.Results;
using Brambleway.Game.Services.Consent;
using Brambleway.Game.Services.Remote;
using ORVIA;

namespace Brambleway.Game.Services.Tracking;

// What the rest of the game reports.
public partial class StarforgeHelper
{
    private static readonly TimeRecord gameTime = new();
    /// <summary>
    /// Started on a pause and recorded on a resume by OnApplicationPause. Levels and rooms share
    /// it, and both reset it when they begin.
    /// </summary>
    private static readonly TimeRecord backTime = new();

    private static GameState gamestate = GameState.OutTheGame;
    private static GameState playAdsGameState = GameState.OutTheGame;

    /// <summary>The configuration version that every event carries.</summary>
    public static string remotVer { get; private set; } = "";

    private static double PlaySeconds => ForegroundSeconds(gameTime);

    public static string GetConfVersion() => remotVer;

    public static void ResetConversion(int ver)
    {
        // Events already in a batch keep the version they were composed with; only later ones
        // carry this one.
        remotVer = ver.ToString(CultureInfo.InvariantCulture);
        AbTest.SetABData(ver);
    }

    public static void LevelOpen()
    {
        gamestate = GameState.InTheGame;
        // TopGdprTips holds this callback only while a level is open. LevelClose takes it back, so
        // that no level end is reported from outside a level.
        TopGdprTips.SetOutGameLevelEnd(LevelEndToGDPR);
    }

    public static void LevelClose()
    {
        gamestate = GameState.OutTheGame;
        TopGdprTips.RemoveOutGameLevelEnd();
    }

    /// <summary>Notes where an advertisement was asked for, since it may end after the level has.</summary>
    public static void SetAdsGameState() => playAdsGameState = gamestate;

    public static void LevelStart(LevelStartType type)
    {
        gameTime.StartRecord();
        backTime.ResetRecordTime();
        TrackJust(SF_EVENT_LEVELSTART, type);
        // TrackBackground reports this count and sets it back to zero.
        levelStartNum++;
    }

    /// <summary>
    /// Travels as v1 seconds, v2 type, v3 to v6 progress and v7, which is 1 if GameLogic.useTip is
    /// set and 2 if not.
    /// </summary>
    public static void LevelEnd(LevelEndType type) =>
        TrackJust(SF_EVENT_LEVELEND, [PlaySeconds, type, .. LevelProgress(), GameLogic.useTip ? 1 : 2]);

    public static void TrackStoryLine(LineType type) =>
        TrackJust(SF_EVENT_STORYLINE, [PlaySeconds, type, .. LevelProgress()]);

    /// <summary>
    /// Without a time a 0 is still sent, so that the type remains v2.
    /// </summary>
    public static void TrackClickButton(ButtonType type, bool needSendTime = true) =>
        TrackJust(SF_EVENT_CLICKBUTTON, needSendTime ? PlaySeconds : 0, type);

    public static void TrackUnlock(ItemType itemType, int id, BuyType buyType) =>
        TrackJust(SF_EVENT_UNLOCK, itemType, id, buyType);

    public static void TrackTips(TipAction action, TipType type, int sceneIndex) =>
        TrackJust(SF_EVENT_TIPS, action, type, sceneIndex);

    public static void TrackRoom(HomeAction action, int characterSetCount)
    {
        var isLeaving = action == HomeAction.Leave;
        // Any action but Leave restarts the background count. Leave must not, because its stay
        // time still has to have that count subtracted.
        if (!isLeaving)
        {
            backTime.ResetRecordTime();
        }

        TrackJust(SF_EVENT_ROOM, action, isLeaving ? ForegroundSeconds(HomeLogic.stayTime) : 0, characterSetCount);
    }

    public static void TrackADS(string eventName, int actionID, int originID, AdsFailReason failed)
    {
        var network = OVNative.Instance.IsWifiNetworkAvailable() ? Reachability.ReachableViaLocalAreaNetwork
            : OVNative.Instance.IsNetworkAvailable() ? Reachability.ReachableViaCarrierDataNetwork
            : Reachability.NotReachable;
        // The reason and the network are turned into names here, since TextOf would send an enum
        // as its number. No failure is sent as an empty text.
        Track(eventName, actionID, originID, failed == AdsFailReason.None ? "" : failed.ToString(), network.ToString());
    }

    public static void TrackDeviceInfo()
    {
        var (device, graphics) = (App.Device, App.Device.Graphics);
        TrackJust(
            SF_EVENT_DEVICEINFO,
            device.Model,
            device.OperatingSystem,
            device.MemoryMegabytes,
            graphics.Name,
            graphics.MemoryMegabytes,
            graphics.Api,
            DescribeRuns(graphics.TextureFormats),
            $"{graphics.MaxTextureSize}|{graphics.ShaderLevel}|{device.Processor}");
    }

    private static void LevelEndToGDPR() => LevelEnd(LevelEndType.ToGdpr);

    /// <summary>
    /// With 90 seconds on the clock and 30 of them in the background, the result is 60.
    /// </summary>
    private static double ForegroundSeconds(TimeRecord clock) => clock.GetTime() - backTime.GetRecordTime();

    private static object?[] LevelProgress() =>
        [GameLogic.finishCount, GameLogic.characterPos, GameLogic.slotSetCount, GameLogic.slotResetCount];
}
