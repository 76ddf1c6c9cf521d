namespace Brambleway.Sheets;

/// <summary>Draws a level as a player first sees it, to try it without having read its file.</summary>
internal static class BoardSheet
{
    /// <summary>The whole screen before the first move: goal, tip, captions, the pictures and the icon bar.</summary>
    public static void Draw(string folder, string level)
    {
        var name = LevelSheets.StoryOf(level);
        GameHost.PlayHere(
            game =>
            {
                var board = new Board(game, name);
                board.Settle();
                using var screen = game.Screenshot();
                var path = Path.Combine(folder, $"{name}-board.png");
                Directory.CreateDirectory(folder);
                File.WriteAllBytes(path, screen.EncodePng());
                Console.WriteLine(path);

                // The form that try takes, with the fixed actors, whom the pictures show, in their places.
                Console.WriteLine($"empty board: {board.Arrangement}");
            },
            Board.Quiet);
    }
}
