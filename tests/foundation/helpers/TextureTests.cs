/*
 * Checks how textures are scaled, cut, trimmed, encoded and fitted into an area. Most tests write
 * a picture as words of letters, one word for a row with the bottom row first. Picture turns such
 * text into pixels and Letters turns pixels back, so a wrong row order or edge shows up as a
 * different string.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Foundation.Helpers;

namespace Brambleway.Foundation.Tests.Helpers;

public class TextureTests : FoundationTest
{
    [Fact]
    public void ScalingOnlyEverShrinks()
    {
        var source = new Texture(101, 50) { Name = "white" };
        source.Pixels.Fill(new Pixel(255, 255, 255));

        // A width of 101 halves to 50.5 and comes out as 50. The material's colour multiplies the
        // white pixels, which leaves red.
        var half = source.Scale(0.5f, new Material { Color = new Color(1, 0, 0) });
        Assert.Equal(
            (50, 25, "white", new Pixel(255, 0, 0)), (half.Width, half.Height, half.Name, half.PixelAt(9, 9)));
        Assert.Same(source, source.Scale(1));
        Assert.Same(source, source.Scale(2));
        // Both calls return the source itself, but just one error is logged between them.
        Assert.Equal(["Error scale"], Errors);
    }

    [Theory]
    [InlineData(1, 0, 2, 1, "bc")]
    [InlineData(1.9f, 1, 9, 2, "eff eff")]
    [InlineData(-4, -4, 1, 2, "a d")]
    [InlineData(0, 0, 0.5f, 1, null)]
    [InlineData(0, 0, 1, -1, null)]
    public void AtlasPiecesRepeatTheEdge(float x, float y, float width, float height, string? expected) =>
        Assert.Equal(expected, Letters(Picture("abc def").CreateTextureFromAtlas(new Rect(x, y, width, height), 3, 2)));

    [Fact]
    public void TrimmingTakesGivenOrTransparentMargins()
    {
        var picture = Picture("...... ..a... .b.... ...... ......");
        // The order is top, bottom, left, right: two empty rows above b, one below a, one empty
        // column on the left and three on the right.
        Assert.Equal((2, 1, 1, 3), picture.GetTrimMaxValue());
        // A margin of -1 means that the transparent margin on that side is measured.
        Assert.Equal(".a b.", Letters(picture.TrimCustom(-1, -1, -1, -1)));
        Assert.Equal(".b.. ....", Letters(picture.TrimCustom(1, 2, 0, 2)));

        // Margins of 3 and 2 use up all five rows, and -2 has no meaning, so both are refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => picture.TrimCustom(3, 2, 0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => picture.TrimCustom(0, -2, 0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(4, 4).TrimCustom(-1, 0, 0, 0));
    }

    [Fact]
    public void APngKeepsPixelsAndTheirOrder() =>
        Assert.Equal("a.c def", Letters(Texture.Decode(Picture("a.c def").SafeEncodePNG())));

    [Theory]
    [InlineData(100, 100, 1, false, 0, 25, 100, 50)]
    [InlineData(100, 100, 0.5f, true, 37.5f, 25, 25, 50)]
    [InlineData(0, 10, 1, false, -10, 0, 20, 10)]
    [InlineData(10, 0, 1, false, 0, -2.5f, 10, 5)]
    public void TheBestFitIsCentred(
        float width, float height, float scale, bool turned, float x, float y, float w, float h) =>
        Assert.Equal(new Rect(x, y, w, h), new Texture(4, 2).BestFit(width, height, scale, turned));

    /// <summary>A pixel for each letter, bottom row first; a dot is transparent.</summary>
    private static Texture Picture(string letters)
    {
        var rows = letters.Split(' ');
        var texture = new Texture(rows[0].Length, rows.Length);
        // The letter is kept in the red channel and a dot becomes a pixel with zero alpha, which
        // is what Letters looks at to tell them apart.
        string.Concat(rows).Select(c => c == '.' ? default : new Pixel((byte)c, 0, 0)).ToArray().CopyTo(texture.Pixels);
        return texture;
    }

    private static string? Letters(Texture? texture) => texture is null ? null : string.Join(
        ' ',
        texture.Pixels.ToArray()
            .Select(pixel => pixel.A == 0 ? '.' : (char)pixel.R)
            .Chunk(texture.Width)
            .Select(row => new string(row)));
}
