using Brambleway.Engine.Drawing;

namespace Brambleway.Desktop.Tests;

[Collection(nameof(WindowTests))]
public sealed class FirstLevelTests
{
    private static readonly Pixel ButtonGreen = new(0x83, 0xbf, 0x6d);
    private static readonly Pixel IconBand = new(0xe9, 0xcf, 0xa4);
    private static readonly Pixel ResultPlum = new(0x58, 0x40, 0x66);

    [Fact]
    public void ANewPlayerPlaysTheFirstLevelToItsResultScreen()
    {
        using var folder = new TempFolder();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, folder.Path);
        var (start, ok) = (new Vector2(310, 209), new Vector2(685, 400));

        game.AwaitPixel(start, ButtonGreen);
        game.Click(start);
        game.AwaitPixel(new Vector2(450, 209), IconBand);
        game.Drag(new Vector2(361, 209), new Vector2(255, 530));
        game.Drag(new Vector2(539, 209), new Vector2(575, 530));
        game.AwaitPixel(ok, ButtonGreen);
        game.Click(ok + new Vector2(100, 0));

        game.AwaitPixel(new Vector2(20, 400), ResultPlum);
        Assert.Empty(game.ErrorLines);
    }
}
