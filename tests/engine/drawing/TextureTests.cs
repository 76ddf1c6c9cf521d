using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Tests.Drawing;

public sealed class TextureTests
{
    private static readonly Pixel Red = new(255, 0, 0);

    [Fact]
    public void PngKeepsEveryPixelAndOtherBytesAreRefused()
    {
        var texture = new Texture(3, 2);
        texture.SetPixel(0, 0, Red);
        texture.SetPixel(2, 1, new Pixel(10, 200, 30));

        Assert.Equal(texture.Pixels, Texture.Decode(texture.EncodePng())!.Pixels);
        Assert.Null(Texture.Decode("no picture"u8));
    }

    [Fact]
    public void RowZeroIsTheBottomWhenCopiedResizedAndShown()
    {
        using var studio = new Studio();
        var texture = new Texture(100, 100);
        texture.Pixels[..5000].Fill(Red);
        var corner = new Texture(4, 4, hasAlpha: false);

        corner.CopyFrom(texture, 98, 49, 4, 4);
        var small = texture.Resized(10, 10);
        new SceneObject().Add<SpriteView>().Sprite = Sprite.FromTexture(texture);

        Pixel black = new(0, 0, 0);
        Assert.Equal([Red, black, black], [corner.GetPixel(1, 0), corner.GetPixel(2, 0), corner.GetPixel(1, 1)]);
        Assert.Equal([Red, default], [small.GetPixel(5, 1), small.GetPixel(5, 8)]);
        Assert.Equal([Studio.Red, Studio.White], studio.ColorsAt((0, -25), (0, 25)));
    }
}
