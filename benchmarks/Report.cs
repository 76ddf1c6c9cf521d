/*
 * Starts the running executable again for each probe, reads the single line that the child prints,
 * and sets the figures against fixed targets in a table. The static Print gathers everything
 * first: the bare window, the game, the bare window once more, then pairs of timed starts. The
 * instance Print turns these into rows, and each row passes through Row, which remembers a missed
 * target in _allHold. The exit code is taken from that field, so it has to be read after the last
 * row.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Brambleway.Benchmarks.Measures;

namespace Brambleway.Benchmarks;

/// <summary>Runs the probes and prints what they measured beside the targets.</summary>
internal sealed class Report
{
    /// <summary>
    /// An odd count gives the median a true middle: of nine sorted times, it is the fifth.
    /// </summary>
    private const int Starts = 9;
    private const int FlatMegabytes = 5;

    private bool _allHold = true;

    /// <summary>Answers the exit code: 1 if a target is missed.</summary>
    public static int Print(int mostLevels)
    {
        // The full game run and the timed game starts share this data folder, in that order. It is
        // deleted even when a probe fails.
        var folder = Directory.CreateTempSubdirectory("brambleway-benchmarks-");
        try
        {
            var before = Ask<BareFigures>(nameof(Probes.Bare));
            var game = Ask<GameFigures>(nameof(Probes.Game), folder.FullName, $"{mostLevels}");
            var after = Ask<BareFigures>(nameof(Probes.Bare));

            // Taken in turns, so that a busy spell of the machine falls on both alike.
            var starts = Enumerable.Range(0, Starts)
                .Select(_ => (
                    Bare: Run(nameof(Probes.BareStart)).Milliseconds,
                    Game: Run(nameof(Probes.GameStart), folder.FullName).Milliseconds))
                .ToList();

            // The lower reading of the two bare runs becomes the baseline, frame and memory each
            // on its own, so that a disturbance during one run does not make the targets easier to
            // meet.
            var bare = new BareFigures(
                Math.Min(before.FrameMilliseconds, after.FrameMilliseconds),
                Math.Min(before.Megabytes, after.Megabytes));
            var report = new Report();
            report.Print(bare, game, starts.Select(it => it.Bare).Median(), starts.Select(it => it.Game).Median());
            return report._allHold ? 0 : 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static T Ask<T>(params string[] probe) => JsonSerializer.Deserialize<T>(Run(probe).Answer)!;

    /// <summary>
    /// The clock starts before the launch and stops when the first line arrives, so the time covers
    /// process creation and runtime start-up but not the child's shutdown.
    /// </summary>
    private static (string Answer, double Milliseconds) Run(params string[] probe)
    {
        var start = Stopwatch.GetTimestamp();
        using var child = Process.Start(
            new ProcessStartInfo(Environment.ProcessPath!, probe) { RedirectStandardOutput = true })!;
        // Null when the child ends without printing a line. The exit is still awaited before that
        // turns into an exception.
        var answer = child.StandardOutput.ReadLine();
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        child.WaitForExit();
        return (answer ?? throw new InvalidOperationException($"The probe {probe[0]} failed."), milliseconds);
    }

    private void Print(BareFigures bare, GameFigures game, double bareStart, double gameStart)
    {
        Console.WriteLine(
            $"{RuntimeInformation.OSDescription}, {Environment.ProcessorCount} cores, {game.Graphics}, " +
            $"{RuntimeInformation.FrameworkDescription}; {game.FirstLoopMemory.Count} levels, played twice.");
        Console.WriteLine(
            $"Bare: frame {bare.FrameMilliseconds:0.00} ms, start {bareStart:0} ms, {bare.Megabytes:0} MB.");
        Console.WriteLine();
        Console.WriteLine($"| {"Measure",-46} | {"Measured",-58} | {"Target",-22} | Holds |");
        Console.WriteLine($"|{new string('-', 48)}|{new string('-', 60)}|{new string('-', 24)}|-------|");
        PrintFrames(bare, game);
        Row("Process start to first frame", $"{gameStart:0} ms = {gameStart / bareStart:0.00} x bare",
            "at most 2 x bare", gameStart <= 2 * bareStart);
        PrintLoads(game);
        PrintMemory(bare, game);
        // Comparing null with 2 gives false, so a window that would not minimise counts as a
        // missed target.
        Row("Processor while minimised", game.MinimisedPercent is { } used ? $"{used:0.0}% of a core" : "not measured",
            "under 2% of a core", game.MinimisedPercent < 2);
    }

    private void PrintFrames(BareFigures bare, GameFigures game)
    {
        // Each level was timed in both loops. The quicker of the two is the one that was less disturbed.
        var busiest = game.Levels.GroupBy(level => level.Name)
            .Select(timings => timings.MinBy(level => level.Milliseconds)!)
            .MaxBy(level => level.Milliseconds)!;
        foreach (var screen in
            new[] { busiest with { Name = $"busiest level ({busiest.Name})" }, game.LevelList, game.Home })
        {
            // With a bare frame of 0.5 ms, a screen at 1.8 ms comes to 3.6 and holds, while one at
            // 2.1 ms comes to 4.2 and does not.
            var ratio = screen.Milliseconds / bare.FrameMilliseconds;
            Row($"Uncapped frame, {screen.Name}", $"{screen.Milliseconds:0.00} ms = {ratio:0.0} x bare",
                "at most 4 x bare", ratio <= 4);
        }

        var played = game.Played;
        Row("Slowest 1% of frames in play",
            $"{played.Percentile99:0.0} ms; {played.Late} of {played.Count} late, "
                + $"worst {played.Worst.Value:0} ({played.Worst.Where})",
            "under 16 ms", played.Percentile99 < 16);

        SteadyScreen[] screens = [.. game.Levels, game.LevelList, game.Home];
        // The worst median decides the verdict. A screen where fewer than half of the frames
        // allocate can still have a median of 0, and the row's second figure shows those frames.
        var bytes = screens.Max(screen => screen.MedianBytes);
        Row("Managed allocation in a steady frame",
            $"{bytes} bytes; {screens.Sum(it => it.Allocating)} of {screens.Sum(it => it.Frames)} idle frames allocate",
            "0 bytes", bytes == 0);
    }

    private void PrintLoads(GameFigures game)
    {
        var slowest = game.LevelLoads.MaxBy(load => load.Value)!;
        var median = game.LevelLoads.Select(load => load.Value).Median();
        Row("Asking for a level to its first frame",
            $"{slowest.Value:0} ms at worst ({slowest.Where}), median {median:0}",
            "under 150 ms", slowest.Value < 150);
        Row("Asking for the home to its first frame", $"{game.HomeLoad:0} ms", "none", null);
    }

    private void PrintMemory(BareFigures bare, GameFigures game)
    {
        // Compares the peaks of the two loops: 210 MB and then 214 MB is growth of 4 and holds. A
        // lower second peak gives a negative difference, which holds too.
        var (first, second) = (game.FirstLoopMemory.Max(), game.SecondLoopMemory.Max());
        var most = Math.Max(Math.Max(first, second), game.HomeMemory);
        Row("Memory", $"{most:0} MB = bare + {most - bare.Megabytes:0}",
            "bare + 100 MB at most", most - bare.Megabytes <= 100);
        Row("Memory over the second loop", $"{first:0} MB at most in the first, {second:0} in the second",
            $"flat (within {FlatMegabytes} MB)", second - first <= FlatMegabytes);
    }

    private void Row(string measure, string measured, string target, bool? holds)
    {
        // Null marks a row without a target, which leaves the result as it was. Once a row has
        // missed, later rows cannot set the field back to true.
        _allHold &= holds != false;
        var verdict = holds switch { true => "yes", false => "NO", null => "" };
        Console.WriteLine($"| {measure,-46} | {measured,-58} | {target,-22} | {verdict,-5} |");
    }
}
