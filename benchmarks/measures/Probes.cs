/*
 * Holds what a child process runs: two probes for an empty window, which serves as the baseline,
 * and two for the game. The start probes show a frame and print an empty line, because the parent
 * times its arrival and ignores its content. The longer probes print their figures as one line of
 * JSON. The parent takes the first line of standard output as the answer, so nothing may be
 * printed before it.
 */
using System.Diagnostics;
using System.Text.Json;
using Brambleway.Benchmarks.Play;
using Brambleway.Desktop.Window;
using SDL;
using SkiaSharp;

namespace Brambleway.Benchmarks.Measures;

/// <summary>The measurements that run as child processes. Each answers with one line.</summary>
internal static class Probes
{
    public const int WindowHeight = 960;

    private const int BareFrames = 2000;

    public static void BareStart()
    {
        using var window = new GameWindow(WindowHeight);
        DrawNothing(window);
        Console.WriteLine();
    }

    public static void GameStart(string dataFolder)
    {
        using var game = Stage.Open(dataFolder, TimeProvider.System);
        game.Frame();
        Console.WriteLine();
    }

    public static void Bare()
    {
        using var window = new GameWindow(WindowHeight);
        GameWindow.Uncap();
        var frames = new double[BareFrames];
        // The loop variable is a reference into the array, so assigning to it stores the time.
        foreach (ref var frame in frames.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            DrawNothing(window);
            frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var megabytes = Statistics.ResidentMegabytes();
        Console.WriteLine(JsonSerializer.Serialize(new BareFigures(frames.Median(), megabytes)));
    }

    public static void Game(string dataFolder, int mostLevels)
    {
        using var stage = new Stage(dataFolder);
        Console.WriteLine(JsonSerializer.Serialize(new Tour(stage, mostLevels).Make()));
    }

    private static unsafe void DrawNothing(GameWindow window)
    {
        SDL_Event message;
        while (SDL3.SDL_PollEvent(&message))
        {
        }

        window.Target.Canvas.Clear(SKColors.Wheat);
        window.Present();
    }
}
