/*
 * Collects the facts about the computer that the world's host carries, and opens addresses for the
 * game. Describe needs the finished window, since the resolution and the graphics come from it.
 */
using System.Runtime.InteropServices;
using Brambleway.Desktop.Window;
using static SDL.SDL3;

namespace Brambleway.Desktop.Devices;

/// <summary>What the computer can tell the game about itself, and do for it.</summary>
internal static unsafe class Machine
{
    public static DeviceFacts Describe(GameWindow window, string languageSetting) => new()
    {
        Name = Environment.MachineName,
        Model = $"Desktop {RuntimeInformation.OSArchitecture}",
        OperatingSystem = RuntimeInformation.OSDescription,
        Language = languageSetting != "" ? languageSetting : SystemLanguage(),
        MemoryMegabytes = SDL_GetSystemRAM(),
        Processor = RuntimeInformation.ProcessArchitecture.ToString(),
        DotsPerInch = window.DotsPerInch,
        Graphics = window.Graphics,
    };

    public static void Open(Uri address)
    {
        // A failure is only logged, so the caller does not learn of it.
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"{address} could not be opened: {SDL_GetError()}");
        }
    }

    private static string SystemLanguage()
    {
        using var locales = SDL_GetPreferredLocales();
        // SDL gives null on failure; an empty list is treated alike, and English stands in.
        if (locales is not { Count: > 0 })
        {
            return "en";
        }

        var language = Marshal.PtrToStringUTF8((nint)locales[0].language)!;
        // The country may be missing: "de" with "AT" gives "de-AT", and "de" alone stays "de".
        return Marshal.PtrToStringUTF8((nint)locales[0].country) is { } country ? $"{language}-{country}" : language;
    }
}
