using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Brambleway.Engine.Drawing;

namespace Brambleway.Desktop.Tests;

/// <summary>The real executable in its real window, handled as a player would. Positions are screen points.</summary>
public sealed class GameProcess : IDisposable
{
    // A search by name does not find the box, so it is known by being in front.
    private const string NoticeTitle = "saved progress";

    private readonly VirtualDisplay? _display;
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _errorLines = new();
    private string? _window;

    public GameProcess(VirtualDisplay? display, string dataFolder, params string[] arguments)
        : this([], display, dataFolder, arguments)
    {
    }

    /// <param name="launcher">A command that sets the process up and then becomes the game.</param>
    public GameProcess(string[] launcher, VirtualDisplay? display, string dataFolder, params string[] arguments)
    {
        _display = display;
        var executable = Path.Combine(AppContext.BaseDirectory, "Brambleway");
        string[] command = [.. launcher, executable, $"--DataFolder={dataFolder}", .. arguments];
        _process = Process.Start(new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        })!;
        _process.ErrorDataReceived += (_, line) => _errorLines.Enqueue(line.Data ?? "");
        _process.BeginErrorReadLine();
    }

    public IEnumerable<string> ErrorLines => _errorLines.Where(line => line != "");

    private VirtualDisplay Display => _display ?? throw new InvalidOperationException("The game has no display.");

    private string Window => _window ??= FindWindow();

    private string WindowSearch => $"search --all --onlyvisible --pid {_process.Id} --name ^Brambleway$";

    public void Click(Vector2 point) => Display.Do($"{MoveTo(point)} click 1");

    public void Drag(Vector2 from, Vector2 to) => Display.Do(
        $"{MoveTo(from)} mousedown 1 sleep 0.1 {MoveTo((from + to) / 2)} sleep 0.1 {MoveTo(to)} sleep 0.1 mouseup 1");

    /// <summary>Presses a key or a combination by its X name, such as "Escape" or "alt+F4".</summary>
    public void Press(string keys) => Display.Do($"windowactivate --sync {Window} key {keys}");

    public void Resize(int width, int height) =>
        Display.Do($"windowmove {Window} 0 0 windowsize --sync {Window} {width} {height}");

    public void Minimise() => Display.Do($"windowminimize --sync {Window}");

    public void Restore() => Display.Do($"windowactivate --sync {Window}");

    /// <summary>Waits for the message box about saved progress, and closes it after the time to read it.</summary>
    public void DismissNotice(double readingSeconds = 0)
    {
        Await(() => ActiveWindowName().Contains(NoticeTitle), "a message box opens");
        Thread.Sleep(TimeSpan.FromSeconds(readingSeconds));
        Assert.True(!_process.HasExited && ActiveWindowName().Contains(NoticeTitle), "The box went away too soon.");

        // On a busy machine the key can come before the box takes the keyboard, and asking for the active window can
        // fail for a moment, which must not pass for the box having closed: it has once another window is named.
        var pressedAt = Environment.TickCount64 - 1000;
        Eventually.Holds(
            () =>
            {
                var active = _process.HasExited ? "" : ActiveWindowName();
                if (active.Contains(NoticeTitle) && Environment.TickCount64 - pressedAt >= 1000)
                {
                    Display.Do("key Return");
                    pressedAt = Environment.TickCount64;
                }

                return _process.HasExited || (active != "" && !active.Contains(NoticeTitle));
            },
            "the box closes",
            Explain);
    }

    public void Signal(string name) => Shell($"kill -{name} {_process.Id}");

    public void LimitFileSize(int bytes) => Shell($"prlimit --pid {_process.Id} --fsize={bytes}");

    public Pixel PixelAt(Vector2 point)
    {
        var (x, y) = OnDisplay(point);
        return Display.Screenshot().PixelAt(x, VirtualDisplay.Height - 1 - y);
    }

    public void AwaitPixel(Vector2 point, Pixel expected) =>
        Await(() => PixelAt(point) == expected, $"{point} shows {expected}");

    /// <summary>Waits for the process to end and answers its exit code.</summary>
    public int AwaitExit()
    {
        Eventually.Holds(() => _process.HasExited, "the game ends", Explain);
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Kills the game outright if it is still running.</summary>
    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static void Shell(string command)
    {
        using var shell = Process.Start("sh", ["-c", command]);
        shell.WaitForExit();
        Assert.Equal(0, shell.ExitCode);
    }

    private void Await(Func<bool> condition, string what) => Eventually.Holds(
        () => _process.HasExited ? throw new IOException($"It ended: {string.Join('\n', ErrorLines)}") : condition(),
        what,
        Explain);

    // A test that gives up says what the game wrote and whether its window was there.
    private string Explain()
    {
        var window = _display is null ? "has no display"
            : _process.HasExited ? $"has ended with {_process.ExitCode}"
            : Display.Do(WindowSearch) != "" ? "shows its window"
            : "shows no window";
        var active = _display is null ? "" : $"; the active window is '{ActiveWindowName()}'";
        return $"The game {window}{active}. It wrote:\n{string.Join('\n', ErrorLines)}";
    }

    private string ActiveWindowName() => Display.Do("getactivewindow getwindowname");

    // SDL opens and closes a window while it probes for OpenGL, so only a visible one counts.
    private string FindWindow()
    {
        var found = "";
        Await(() => (found = Display.Do(WindowSearch)) != "", "the window opens");
        return found;
    }

    private string MoveTo(Vector2 point)
    {
        var (x, y) = OnDisplay(point);
        return $"mousemove {x} {y}";
    }

    // The position that xdotool reports counts the window's frame twice; where it puts the mouse is right.
    private (int X, int Y) OnDisplay(Vector2 point)
    {
        var size = Pair(Display.Do($"getwindowgeometry {Window}"), @"Geometry: (\d+)x(\d+)");
        var corner = Pair(Display.Do($"mousemove --window {Window} 0 0 getmouselocation"), @"x:(\d+) y:(\d+)");
        var scale = Math.Min(size.X / Screen.Width, size.Y / Screen.Height);
        var pixel = corner + size / 2 + (point - Screen.Size / 2) * new Vector2(scale, -scale);
        return ((int)pixel.X, (int)pixel.Y);

        static Vector2 Pair(string text, string pattern)
        {
            var groups = Regex.Match(text, pattern).Groups;
            return new Vector2(int.Parse(groups[1].Value), int.Parse(groups[2].Value));
        }
    }
}
