namespace Brambleway.Game.Services.Tracking;

/// <summary>A stopwatch on the time of day, so it runs on while the game is stopped or in the background.</summary>
public sealed class TimeRecord
{
    /// <summary>The start of the current stretch.</summary>
    public DateTimeOffset time = DateTimeOffset.MinValue;

    /// <summary>The seconds collected from finished stretches.</summary>
    public double totalSeconds;

    public void StartRecord() => time = GameTime.LocalNow;

    public void ResetRecordTime() => totalSeconds = 0;

    public double GetTime() => (GameTime.LocalNow - time).TotalSeconds;

    /// <summary>Adds the current stretch to the total and starts the next.</summary>
    public void RecordTime()
    {
        totalSeconds += GetTime();
        StartRecord();
    }

    public double GetRecordTime() => totalSeconds;
}
