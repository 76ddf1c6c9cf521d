namespace Brambleway.Sheets;

/// <summary>Draws a level as a player first sees it, to try it without having read its file.</summary>
internal static class BoardSheet
{
    /// <summary>The whole screen before the first move: goal, tip, captions, the pictures and the icon bar.</summary>
    public static void Draw(string folder, string level) => Play(level, (game, board, name) =>
    {
        Console.WriteLine(SaveScreen(game, folder, $"{name}-board"));

        // The form that try takes, with the fixed actors, whom the pictures show, in their places.
        Console.WriteLine($"empty board: {board.Arrangement}");
    });

    /// <summary>Opens a level by number or name, and waits until what plays before the first move is over.</summary>
    public static void Play(string level, Action<GameHost, Board, string> play)
    {
        var name = LevelSheets.StoryOf(level);
        GameHost.PlayHere(
            game =>
            {
                var board = new Board(game, name);
                board.Settle();
                play(game, board, name);
            },
            Board.Quiet);
    }

    /// <summary>Saves the whole screen as it is, and answers where.</summary>
    public static string SaveScreen(GameHost game, string folder, string name)
    {
        using var screen = game.Screenshot();
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png");
        File.WriteAllBytes(path, screen.EncodePng());
        return path;
    }
}
