using static ORVIA.OVNativeAction;

namespace ORVIA;

public abstract partial class OVNative
{
    private const string NotificationSound = "notifi.mp3";

    public virtual void RegisterNotification() => CallAction_Void(ACTION_VOID_REGISTER_NOFITIFCATION);

    public virtual void ClearAllLocalNotifications() => CallAction_Void(_ACTION_VOID_LOCAL_NOTIFI_CLEARALL);

    /// <summary>Schedules a week of reminders, none at night. Each message lists its choices between "|||".</summary>
    public void AddCommonLocalNotifications(string morrowMsg, string day357Msg, string day468Msg)
    {
        var (zone, moment) = (GameTime.TimeZone, GameTime.LocalNow);
        var now = moment.DateTime;

        // The small hours still belong to the evening before.
        var today = now.Date.AddDays(now.Hour < 6 ? -1 : 0);
        Remind(morrowMsg, now.Hour is >= 6 and <= 22 ? now.AddDays(1) : today.AddDays(1).AddHours(22));
        foreach (var day in (int[])[2, 4, 6])
        {
            Remind(day357Msg, today.AddDays(day).AddHours(12));
        }

        foreach (var day in (int[])[3, 5, 7])
        {
            Remind(day468Msg, today.AddDays(day).AddHours(18));
        }

        void Remind(string message, DateTime time)
        {
            var choices = message.Split("|||");
            var text = choices[Dice.Between(0, choices.Length)];

            // The waits are counted between instants, so that a change of the clocks moves no reminder off its hour.
            var instant = new DateTimeOffset(time, zone.GetUtcOffset(time));
            AddLocalNotification(text, (int)(instant - moment).TotalSeconds, false, NotificationSound);
        }
    }

    protected abstract void AddLocalNotification(
        string notifiText, float waitSecond, bool clearAllNotifi, string soundFileName);
}
