namespace Brambleway.Benchmarks.Measures;

/// <summary>A number, and the place in the game where it was measured.</summary>
internal sealed record Finding(string Where, double Value);

/// <summary>A screen that was left alone: its median frame, and what its frames allocated.</summary>
internal sealed record SteadyScreen(string Name, double Milliseconds, long MedianBytes, int Frames, int Allocating);

/// <summary>The frames that went by while levels were played, in milliseconds.</summary>
internal sealed record PlayedFrames(int Count, double Percentile99, int Late, Finding Worst);

/// <summary>What the empty window costs.</summary>
internal sealed record BareFigures(double FrameMilliseconds, double Megabytes);

/// <summary>What the game costs. Times are milliseconds, and memory is resident megabytes after each level.</summary>
internal sealed class GameFigures
{
    public string Graphics { get; set; } = "";

    public List<SteadyScreen> Levels { get; init; } = [];

    public SteadyScreen LevelList { get; set; } = null!;

    public SteadyScreen Home { get; set; } = null!;

    public PlayedFrames Played { get; set; } = null!;

    public List<Finding> LevelLoads { get; init; } = [];

    public double HomeLoad { get; set; }

    public List<double> FirstLoopMemory { get; init; } = [];

    public List<double> SecondLoopMemory { get; init; } = [];

    public double HomeMemory { get; set; }

    /// <summary>Null where the window cannot be minimised.</summary>
    public double? MinimisedPercent { get; set; }
}
