using Brambleway.Engine.Drawing;

namespace Brambleway.Desktop.Tests;

/// <summary>A player's steps through the real game, by where its buttons are and what colour they have.</summary>
internal static class WindowSteps
{
    public static readonly Vector2 FirstPiece = new(133, 160);

    private static readonly Pixel ButtonGreen = new(0x83, 0xbf, 0x6d);
    private static readonly Pixel IconBand = new(0xe9, 0xcf, 0xa4);
    private static readonly Pixel ResultPlum = new(0x58, 0x40, 0x66);
    private static readonly Vector2 Start = new(310, 209), Ok = new(708, 330);

    extension(GameProcess game)
    {
        public void AwaitTitle() => game.AwaitPixel(Start, ButtonGreen);

        public void AwaitResult() => game.AwaitPixel(new Vector2(20, 400), ResultPlum);

        /// <summary>From the title through the first story, ending with the click on OK.</summary>
        public void PlayFirstStory()
        {
            game.AwaitTitle();
            game.Click(Start);
            game.AwaitPixel(new Vector2(450, 209), IconBand);
            game.Drag(new Vector2(361, 209), new Vector2(255, 530));
            game.Drag(new Vector2(539, 209), new Vector2(575, 530));
            game.AwaitPixel(Ok, ButtonGreen);
            game.Click(Ok + new Vector2(50, 0));
        }

        /// <summary>From the title into the home, ending with the click on the first piece on sale.</summary>
        public void BuyFurniture()
        {
            game.AwaitTitle();
            game.Click(new Vector2(772, 209));
            game.AwaitPixel(new Vector2(864, 341), ButtonGreen);
            game.Click(new Vector2(175, 341));
            game.Click(FirstPiece);
        }
    }
}
