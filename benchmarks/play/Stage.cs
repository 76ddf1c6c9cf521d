using System.Diagnostics;
using Brambleway.Benchmarks.Measures;
using Brambleway.Desktop;
using Brambleway.Desktop.Window;
using SDL;
using static SDL.SDL3;

namespace Brambleway.Benchmarks.Play;

/// <summary>The game in its window, run and timed a frame at a time.</summary>
internal sealed class Stage : IDisposable
{
    private const double FrameSeconds = 1 / 60.0;
    private const double HurriedFrameSeconds = 0.1;
    private const double PatienceSeconds = 60;

    private readonly SteppedClock _clock = new() { Now = DateTimeOffset.UtcNow };
    private readonly DesktopGame _game;
    private Exception? _fault;

    public Stage(string dataFolder)
    {
        _game = Open(dataFolder, _clock);
        _game.World.Faulted += fault => _fault ??= fault;
        GameWindow.Uncap();
        _game.Frame();
        _game.FinishStarting();
    }

    /// <summary>Raised with the milliseconds that each frame took, from taking the events to showing it.</summary>
    public event Action<double>? Timed;

    public Pace Pace { get; set; }

    /// <summary>Starts the game as its own executable does.</summary>
    public static DesktopGame Open(string dataFolder, TimeProvider clock)
    {
        var game = new DesktopGame([$"--DataFolder={dataFolder}"], Probes.WindowHeight, clock);
        game.LoadStartScene();
        return game;
    }

    /// <summary>Runs a frame and answers its milliseconds.</summary>
    public double Step()
    {
        _clock.Advance(Pace == Pace.Hurried ? HurriedFrameSeconds : FrameSeconds);
        var start = Stopwatch.GetTimestamp();
        _game.Frame();
        var taken = Stopwatch.GetElapsedTime(start);
        if (_fault is not null)
        {
            throw new InvalidOperationException("A callback of the game failed.", _fault);
        }

        Timed?.Invoke(taken.TotalMilliseconds);
        if (Pace == Pace.Real && taken.TotalSeconds < FrameSeconds)
        {
            Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds) - taken);
        }

        return taken.TotalMilliseconds;
    }

    public void Advance(double seconds)
    {
        var end = _clock.Now.AddSeconds(seconds);
        while (_clock.Now < end)
        {
            Step();
        }
    }

    public void RunUntil(Func<bool> holds, string what)
    {
        var end = _clock.Now.AddSeconds(PatienceSeconds);
        while (!holds())
        {
            if (_clock.Now > end)
            {
                throw new TimeoutException($"Waited in vain for {what} in {Scenes.CurrentName}.");
            }

            Step();
        }
    }

    /// <summary>Leaves the screen alone for some uncapped frames, and counts what every thread allocates.</summary>
    public SteadyScreen Watch(string name, int frames)
    {
        var (usual, times, bytes) = (Pace, new double[frames], new double[frames]);
        Pace = Pace.Uncapped;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetTotalAllocatedBytes(precise: true);
            times[i] = Step();
            bytes[i] = GC.GetTotalAllocatedBytes(precise: true) - before;
        }

        Pace = usual;
        return new SteadyScreen(name, times.Median(), (long)bytes.Median(), frames, bytes.Count(count => count > 0));
    }

    /// <summary>The percentage of a core that the whole process takes; null if the window does not minimise.</summary>
    public unsafe double? Minimise(TimeSpan span)
    {
        using (var windows = SDL_GetWindows()!)
        {
            SDL_MinimizeWindow(windows[0]);
        }

        RunFor(TimeSpan.FromSeconds(1));
        if (!_game.World.IsPaused)
        {
            return null;
        }

        var before = Environment.CpuUsage.TotalTime;
        var waited = RunFor(span);
        return 100 * (Environment.CpuUsage.TotalTime - before) / waited;
    }

    public void Dispose() => _game.Dispose();

    private TimeSpan RunFor(TimeSpan span)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < span)
        {
            _game.Frame();
        }

        return watch.Elapsed;
    }
}
