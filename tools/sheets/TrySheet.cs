using Brambleway.Game.Level;
using Brambleway.Game.Level.Story;

namespace Brambleway.Sheets;

/// <summary>
/// Plays one arrangement and says only what it comes to, with a picture of the last frame: a tester who has not read
/// the level's file proposes arrangements this way, and learns no more than a player would.
/// </summary>
internal static class TrySheet
{
    public static void Run(string level, string text)
    {
        var name = LevelSheets.StoryOf(level);
        GameHost.PlayHere(
            game =>
            {
                var board = new Board(game, name);
                var asked = Arrangement.Parse(text, board.Plot.Story.Cast, board.Plot.Story.Pictures);
                board.Place(asked);
                board.Settle();
                Console.WriteLine(GameLogic.isPassLevel ? "finishes" : GameLogic.showedFailed ? "fails" : "unfinished");

                // The game turns away an icon that is still locked, as the bar shows the player.
                var placed = board.Arrangement;
                if ($"{placed}" != $"{asked}")
                {
                    Console.WriteLine($"locked icons stayed on the bar, so the board holds: {placed}");
                }

                using var screen = game.Screenshot();
                var folder = Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "try")).FullName;
                var path = Path.Combine(folder, $"{name}-{FileNameOf(placed)}.png");
                File.WriteAllBytes(path, screen.EncodePng());
                Console.WriteLine($"last frame: {path}");
            },
            Board.Quiet);
    }

    private static string FileNameOf(Arrangement arrangement) =>
        $"{arrangement}".Replace(" | ", "-").Replace(' ', '_');
}
