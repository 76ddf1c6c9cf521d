using Brambleway.Game.Level;
using Brambleway.Game.Level.Story;

namespace Brambleway.Sheets;

/// <summary>
/// Plays one arrangement and says only what it comes to, with a picture of the last frame: a tester who has not read
/// the level's file proposes arrangements this way, and learns no more than a player would.
/// </summary>
internal static class TrySheet
{
    public static void Run(string level, string text) => BoardSheet.Play(level, (game, board, name) =>
    {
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

        var file = $"{name}-{placed}".Replace(" | ", "-").Replace(' ', '_');
        var folder = Path.Combine(Repository.Root, "artifacts", "try");
        Console.WriteLine($"last frame: {BoardSheet.SaveScreen(game, folder, file)}");
    });
}
