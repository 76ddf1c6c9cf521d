/*
 * Plays the real game from an empty data folder to its first result, and fails if it wrote any
 * error line.
 */
namespace Brambleway.Desktop.Tests;

[Collection(nameof(WindowTests))]
public sealed class FirstLevelTests
{
    [Fact]
    public void ANewPlayerPlaysTheFirstLevelToItsResultScreen()
    {
        // Disposal runs in reverse order, so the game is killed before its display and its folder
        // go.
        using var folder = new TempFolder();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, folder.Path);

        game.PlayFirstStory();

        game.AwaitResult();
        Assert.Empty(game.ErrorLines);
    }
}
