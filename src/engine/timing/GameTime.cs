namespace Brambleway.Engine.Timing;

/// <summary>Time in seconds: scaled (stops with <see cref="Scale"/> 0), unscaled, and real.</summary>
public static class GameTime
{
    /// <summary>The length of one physics step.</summary>
    public const float FixedStep = 0.02f;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Scaled time from start-up to the start of this frame.</summary>
    public static double Elapsed => Clock.Elapsed;

    /// <summary>Time since start-up by the host's clock: it runs within a frame and in the background too.</summary>
    public static double Real => Clock.Real;

    public static int Frame => Clock.Frame;

    public static DateTimeOffset UtcNow => World.Current.Host.Clock.GetUtcNow();

    public static DateTimeOffset LocalNow => World.Current.Host.Clock.GetLocalNow();

    public static TimeZoneInfo TimeZone => World.Current.Host.Clock.LocalTimeZone;

    private static FrameClock Clock => World.Current.Clock;

    /// <summary>The length of this frame for an object, whose root may run on real time.</summary>
    public static float DeltaFor(SceneObject target) => target.Root.RunsOnRealTime ? UnscaledDelta : Delta;
}
