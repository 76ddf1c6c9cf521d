/*
 * Divides play into sessions and reports their logins, backgrounds and lengths. OnPause and
 * TriggerAppStartEvent both lead to OnApplicationPause, where a pause closes the session and a
 * resume opens one, while OnTickBySecond does the same around midnight. The session number lives
 * in the preferences and goes up after a long enough break or at a new day.
 */
using System.Globalization;
using Brambleway.Engine.Storage;

namespace Brambleway.Game.Services.Tracking;

// Sessions: pauses, resumes and midnight.
public partial class StarforgeHelper
{
    public const string SESSION_INDEX_KEY = "SessionIndex";
    public const string SESSION_OVER_KEY = "SessionOver";
    public const long SESSION_INTERUPTION_THRESHOLD = 60;

    private const double EchoSeconds = 2;

    private static DateTimeOffset FirstOnApplicationPauseTime;
    private static int levelStartNum;

    private int OnApplicationPauseNum = 1;
    private DateTimeOffset sessionStartTime = GameTime.LocalNow;

    private double SessionSeconds => (GameTime.LocalNow - sessionStartTime).TotalSeconds;

    private long WholeSessionSeconds => (long)Math.Floor(SessionSeconds);

    /// <summary>Starts the first session, as if the game had come back from the background.</summary>
    public static void TriggerAppStartEvent() => Instance?.OnApplicationPause(false);

    public static long ConvertToUnixTimestamp(DateTimeOffset date) => date.ToUnixTimeSeconds();

    public static DateTimeOffset ConvertFromUnixTimestamp(double timestamp) =>
        DateTimeOffset.UnixEpoch.AddSeconds(timestamp);

    public static bool CheckDateChange(DateTimeOffset time1, DateTimeOffset time2) => time1.Date != time2.Date;

    protected override void OnPause(bool paused) => OnApplicationPause(paused);

    private static void CountSession()
    {
        Preferences.WriteInt(SESSION_INDEX_KEY, Preferences.ReadInt(SESSION_INDEX_KEY) + 1);
        Preferences.Save();
    }

    private void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            // Goes first, so that the events gathered so far leave without waiting out
            // SEND_GAP_TIME.
            TimeSend();
            TrackBackground();
            backTime.StartRecord();
            TrackSessionRecord2();
        }
        else if (CountResume())
        {
            // Has to precede UpdateSessionIndex, which measures the break up to the
            // sessionStartTime that TrackLogin sets.
            TrackLogin();
            backTime.RecordTime();
            UpdateSessionIndex();
        }
    }

    // False for a resume right after start-up, which some systems report although the game never left.
    private bool CountResume()
    {
        // The first resume is the start itself. A second one 1.2 seconds later is ignored, one 3
        // seconds later counts, and from the third on the time no longer matters.
        var number = OnApplicationPauseNum++;
        if (number == 1)
        {
            FirstOnApplicationPauseTime = GameTime.LocalNow;
        }

        return number != 2 || (GameTime.LocalNow - FirstOnApplicationPauseTime).TotalSeconds >= EchoSeconds;
    }

    // A session never spans two days.
    private void OnTickBySecond()
    {
        // Each case matches a single second, so this relies on a tick falling within it. Midnight
        // counts a new session without looking at the break.
        switch (GameTime.LocalNow)
        {
            case { Hour: 23, Minute: 59, Second: 59 }:
                TrackBackground();
                TrackSession();
                break;
            case { Hour: 0, Minute: 0, Second: 0 }:
                TrackLogin();
                CountSession();
                break;
        }
    }

    private void UpdateSessionIndex()
    {
        // A missing or unreadable time gives 0, which makes the break huge and so counts a session
        // on the first run.
        _ = long.TryParse(Preferences.ReadString(SESSION_OVER_KEY, "0"), CultureInfo.InvariantCulture, out var over);
        // A break of 50 or exactly 60 seconds keeps the session number and 61 raises it. A
        // negative break, as after the clock was set back, raises it too.
        if (ConvertToUnixTimestamp(sessionStartTime) - over is < 0 or > SESSION_INTERUPTION_THRESHOLD)
        {
            CountSession();
        }
    }

    private void TrackSessionRecord2()
    {
        var now = ConvertToUnixTimestamp(GameTime.LocalNow);
        // Stored even when the session is too short to report, because the next resume measures
        // its break from here.
        Preferences.WriteString(SESSION_OVER_KEY, now.ToString(CultureInfo.InvariantCulture));
        if (WholeSessionSeconds >= 1)
        {
            TrackSession();
        }
    }

    private void TrackLogin()
    {
        TrackJust(SF_EVENT_LOGIN);
        sessionStartTime = GameTime.LocalNow;
    }

    private void TrackBackground()
    {
        TrackJust(SF_EVENT_BACKGROUND, SessionSeconds, levelStartNum);
        // Emptied once reported, so the next background event counts only the levels started
        // since.
        levelStartNum = 0;
    }

    private void TrackSession() =>
        TrackJust(SF_EVENT_SESSION, WholeSessionSeconds, Preferences.ReadInt(SESSION_INDEX_KEY));
}
