namespace Brambleway.Engine.Timing;

/// <summary>Something a routine can yield; the routine goes on in the first later frame in which it is over.</summary>
public abstract class Wait
{
    /// <summary>Goes on after this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = Until(() => true);

    public abstract bool IsOver { get; }

    public static Wait Seconds(float seconds) => new Timed(seconds);

    public static Wait Until(Func<bool> condition) => new Conditional(condition);

    /// <summary>Called each time the wait is yielded, so that one wait can serve a loop.</summary>
    protected internal virtual void Begin()
    {
    }

    private sealed class Timed(float seconds) : Wait
    {
        // Frame times are sums of rounded steps; without slack a wait could overrun by a whole frame.
        private const double Slack = 1e-5;

        private double _end;

        public override bool IsOver => GameTime.Elapsed >= _end - Slack;

        protected internal override void Begin() => _end = GameTime.Elapsed + seconds;
    }

    private sealed class Conditional(Func<bool> condition) : Wait
    {
        public override bool IsOver => condition();
    }
}
