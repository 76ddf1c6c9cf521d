/*
 * Runs Xvfb and openbox for one test, sends input through xdotool and reads the screen from the
 * server's dump file. The server must start first, because Name comes from its output and Start
 * passes Name on as DISPLAY. The temporary folder holds the dump and openbox's ready mark, so it
 * is deleted after both processes have ended.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Brambleway.Engine.Drawing;

namespace Brambleway.Desktop.Tests;

/// <summary>An X server of the test's own, with a window manager, a mouse to move and a screen to read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280;
    public const int Height = 1008;

    private readonly TempFolder _folder = new();
    private readonly Process _server;
    private readonly Process _windowManager;

    public VirtualDisplay(params string[] serverOptions)
    {
        _server = Start(
            "Xvfb",
            [
                "-displayfd", "1", "-nolisten", "tcp", "-noreset", "-screen", "0", $"{Width}x{Height}x24",
                "-fbdir", _folder.Path, .. serverOptions,
            ]);
        // The server picks a free number and prints it once it accepts clients, so this line also
        // waits for it: 99 gives ":99". No line means that it has ended, and its errors become the
        // message.
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new IOException(_server.StandardError.ReadToEnd()));
        _windowManager = Start("openbox", ["--startup", $"touch {_folder["ready"]}"]);
        Eventually.Holds(() => File.Exists(_folder["ready"]), "the window manager starts");
    }

    /// <summary>The value for the DISPLAY variable.</summary>
    public string Name { get; } = "";

    /// <summary>Runs xdotool and answers what it printed.</summary>
    public string Do(string command)
    {
        // Splits at each space, so no single argument can contain one.
        using var tool = Start("xdotool", command.Split(' '));
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>The whole screen, read from the dump file that the server draws into.</summary>
    public Texture Screenshot()
    {
        var dump = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        // The header gives its own length and the number of 12-byte palette entries that follow
        // it; the pixels start after both.
        var (headerBytes, paletteEntries) = (Field(0), Field(19));
        var pixels = dump.AsSpan(headerBytes + paletteEntries * 12);
        var screen = new Texture(Width, Height);
        for (var i = 0; i < Width * Height; i++)
        {
            // Blue comes first in the four bytes. The dump runs from the top row down and the
            // texture from the bottom up, so i = 0 goes to y = 1007.
            var bytes = pixels[(i * 4)..];
            screen.PutPixel(i % Width, Height - 1 - i / Width, new Pixel(bytes[2], bytes[1], bytes[0]));
        }

        return screen;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    public void Dispose()
    {
        foreach (var process in new[] { _windowManager, _server })
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        _folder.Dispose();
    }

    private Process Start(string program, string[] arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = Name, ["HOME"] = _folder.Path },
    })!;
}
