namespace Brambleway.Engine.Timing;

/// <summary>Turns the host's clock into frame times.</summary>
internal sealed class FrameClock(TimeProvider source)
{
    // A stall or a spell in the background must not arrive in the game as one huge step.
    private const double LongestFrame = 0.25;

    private readonly long _origin = source.GetTimestamp();
    private double _lastFrameStart;

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Elapsed { get; private set; }

    public int Frame { get; private set; }

    public double Real => source.GetElapsedTime(_origin).TotalSeconds;

    public void Advance()
    {
        var now = Real;
        var step = Math.Min(now - _lastFrameStart, LongestFrame);
        _lastFrameStart = now;
        UnscaledDelta = (float)step;
        Delta = (float)(step * Scale);
        Elapsed += step * Scale;
        Frame++;
    }
}
