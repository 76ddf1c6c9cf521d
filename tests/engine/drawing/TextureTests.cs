/*
 * Checks that textures survive encoding, and that copying and resizing count rows from the bottom.
 */
using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Tests.Drawing;

public sealed class TextureTests
{
    private static readonly Pixel Red = new(255, 0, 0);

    [Fact]
    public void PngKeepsEveryPixelAndOtherBytesAreRefused()
    {
        var texture = new Texture(3, 2);
        texture.PutPixel(0, 0, Red);
        texture.PutPixel(2, 1, new Pixel(10, 200, 30));

        Assert.Equal(texture.Pixels, Texture.Decode(texture.EncodePng())!.Pixels);
        Assert.Null(Texture.Decode("no picture"u8));
    }

    [Fact]
    public void RowZeroIsTheBottomWhenCopiedAndResized()
    {
        var texture = new Texture(100, 100);
        // Fills the first 50 rows of 100, the lower half.
        texture.Pixels[..5000].Fill(Red);
        var corner = new Texture(4, 4, hasAlpha: false);

        corner.CopyFrom(texture, 98, 49, 4, 4);
        var small = texture.Resized(10, 10);

        Pixel black = new(0, 0, 0);
        // The copy starts at (98, 49): its (1, 0) is the last red column, (2, 0) lies beyond the
        // source's edge, and (1, 1) is row 50, above the red.
        Assert.Equal([Red, black, black], [corner.PixelAt(1, 0), corner.PixelAt(2, 0), corner.PixelAt(1, 1)]);
        Assert.Equal([Red, default], [small.PixelAt(5, 1), small.PixelAt(5, 8)]);
    }
}
