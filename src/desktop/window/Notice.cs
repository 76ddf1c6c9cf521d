using System.Text.RegularExpressions;
using SDL;
using static SDL.SDL3;

namespace Brambleway.Desktop.Window;

/// <summary>The system's message box, for what a player without a terminal must still get to know.</summary>
internal static unsafe partial class Notice
{
    private const string Title = "Brambleway: saved progress";

    /// <summary>Returns when the box is closed, or at once where none can be shown.</summary>
    public static void Show(string text, SDL_Window* over = null) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, Title, Wrap(text), over);

    /// <summary>Shows why the game does not start, until the player closes the box.</summary>
    public static void ShowBeforeLeaving(string text)
    {
        GameWindow.ChooseVideoDriver();
        Show(text);
    }

    // Not every system's box breaks its own lines.
    private static string Wrap(string text) => FullLine().Replace(text, "$1\n").TrimEnd();

    [GeneratedRegex(@"(.{1,72}|\S+)(?: |\n|$)")]
    private static partial Regex FullLine();
}
