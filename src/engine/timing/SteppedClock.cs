namespace Brambleway.Engine.Timing;

/// <summary>A clock that moves only when it is told to, for tools and tests that step the engine.</summary>
public sealed class SteppedClock : TimeProvider
{
    private long _ticks;

    /// <summary>The date and time of day. Setting it does not count as time passing.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 14, 10, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => _ticks;

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(double seconds)
    {
        var ticks = (long)Math.Round(seconds * TimeSpan.TicksPerSecond);
        _ticks += ticks;
        Now = Now.AddTicks(ticks);
    }
}
