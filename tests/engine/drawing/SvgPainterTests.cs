/*
 * Checks the painter that turns parsed markup into a picture and the area it inks. Document wraps
 * a fragment in a 100 x 100 drawing and parses it, Paint returns picture and area together, and
 * the tests look at one or the other. The last two tests go through a Studio and the resource
 * loader instead, because a fault can name its file only when the markup came from one.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Pictures;
using SkiaSharp;

namespace Brambleway.Engine.Tests.Drawing;

public sealed class SvgPainterTests
{
    /// <summary>
    /// The translation applies first, then the mirroring, so x becomes 100 - x and the bar at 0..30
    /// lands on 70..100. Its blue comes from the group around the use, not from where the bar is
    /// defined.
    /// </summary>
    private const string Mirrored =
        "<g fill='#00f'><use href='#s' transform='scale(-1 1) translate(-100 0)'/></g>"
        + "<defs><rect id='s' width='30' height='100'/></defs>";

    /// <summary>
    /// The circle reaches from 30 to 70, so (10, 10) is inside the rectangle but clipped away.
    /// </summary>
    private const string Clipped = "<defs><clipPath id='c'><circle cx='50' cy='50' r='20'/></clipPath></defs>"
        + "<rect width='100' height='100' fill='#000' clip-path='url(#c)'/>";

    // A use within what it uses draws what it can, once.
    private const string Endless = "<g id='a'><rect width='50' height='50' fill='red'/><use href='#a'/></g>";

    /// <summary>
    /// A single dash length serves for the gaps as well: ink at 0..20, none at 20..40.
    /// </summary>
    private const string Dashed = "<path d='M0 50H100' stroke='#000' stroke-width='10' stroke-dasharray='20'/>";

    // Paint is handed on from a group, and none is none.
    private const string Ring = "<g stroke='#000' stroke-width='10' fill='none'><circle cx='50' cy='50' r='30'/></g>";

    /// <summary>
    /// The gradient runs down the shape's own box, from y = 50 to 90. The middle of row 51 is 1.5 /
    /// 40 of the way, which leaves 0.9625 x 255 = 245 of red, or f5.
    /// </summary>
    private const string Gradient = "<defs><linearGradient id='g' x2='0' y2='1'><stop stop-color='#f00'/>"
        + "<stop offset='1' stop-color='#00f'/></linearGradient></defs>"
        + "<rect x='10' y='50' width='80' height='40' fill='url(#g)'/>";

    // Each row: the markup inside a 100 x 100 document on white, a point, and the colour expected there.
    [Theory]
    [InlineData("<rect width='50' height='50' fill='red'/>", 25, 25, "ff0000")]
    [InlineData("<rect width='50' height='50' fill='#0f0' fill-opacity='.5'/>", 25, 25, "80ff80")]
    // A group's opacity applies to the whole: where its parts overlap it is no darker.
    [InlineData("<g opacity='.5'><rect width='60' height='60'/><rect x='20' y='20' width='60' height='60'/></g>",
        40, 40, "808080")]
    // A shape's own opacity applies to its fill and stroke as one.
    [InlineData("<rect x='20' y='20' width='60' height='60' fill='#000' stroke='#000' stroke-width='20' opacity='.5'/>",
        20, 20, "808080")]
    [InlineData(Mirrored, 85, 50, "0000ff")]
    [InlineData(Mirrored, 15, 50, "ffffff")]
    [InlineData(Clipped, 50, 50, "000000")]
    [InlineData(Clipped, 10, 10, "ffffff")]
    [InlineData(Gradient, 50, 51, "f5000a")]
    [InlineData(Gradient, 50, 89, "0300fc")]
    [InlineData(Endless, 25, 25, "ff0000")]
    [InlineData(Dashed, 10, 50, "000000")]
    [InlineData(Dashed, 30, 50, "ffffff")]
    [InlineData(Ring, 50, 50, "ffffff")]
    [InlineData(Ring, 80, 50, "000000")]
    public void PaintsWhatOurPicturesUse(string body, int x, int y, string expected)
    {
        var (picture, _) = SvgPainter.Paint(Document(body));
        // The caller owns the picture, so it is disposed of here, after the canvas and bitmap that
        // it is drawn with.
        using (picture)
        using (var pixels = new SKBitmap(100, 100))
        using (var canvas = new SKCanvas(pixels))
        {
            // Gives half-transparent paint a known ground: black at half opacity reads as 80,
            // while two layers of it would read as 40.
            canvas.Clear(SKColors.White);
            canvas.DrawPicture(picture);
            var colour = pixels.GetPixel(x, y);
            var (r, g, b) = (colour.Red, colour.Green, colour.Blue);
            var want = SKColor.Parse(expected);
            // Leaves each channel 3 steps of 255 for rounding in blends and gradients.
            Assert.True(
                Math.Abs(r - want.Red) <= 3 && Math.Abs(g - want.Green) <= 3 && Math.Abs(b - want.Blue) <= 3,
                $"{r:x2}{g:x2}{b:x2} at ({x}, {y}), not {expected}");
        }
    }

    // What is inked counts as the shape lies, not as the box around its box, and only where clips let it show.
    [Theory]
    [InlineData("<circle r='10' transform='translate(50 50) rotate(45)'/>", 40, 40, 60, 60)]
    [InlineData(
        "<rect x='-10' y='-10' width='20' height='20' stroke='#000' stroke-width='4' transform='translate(50 50)'/>",
        38, 38, 62, 62)]
    [InlineData("<defs><clipPath id='c'><rect width='50' height='100'/></clipPath></defs>"
        + "<circle cx='50' cy='50' r='20' clip-path='url(#c)'/>", 30, 30, 50, 70)]
    [InlineData("<rect width='50' height='50' fill='none'/>", 0, 0, 0, 0)]
    public void MeasuresWhatIsInked(string body, float left, float top, float right, float bottom)
    {
        var (picture, inked) = SvgPainter.Paint(Document(body));
        // Only the area is wanted, and it is a plain value that outlives the picture.
        picture.Dispose();

        // The turned circle still measures 40..60, where its turned box would reach 14 from the
        // middle. A stroke of 4 adds 2 on each side, the clip cuts the circle at 50, and a shape
        // without paint gives an empty area.
        Assert.Equal(new SKRect(left, top, right, bottom), Round(inked));
    }

    [Fact]
    public void APaintThatCannotBeReadIsAFaultThatNamesTheFile()
    {
        using var studio = new Studio();
        studio.AddPicture("Own/bad", "0 0 9 9", "<rect width='9' height='9' fill='ruddy'/>");

        // Paint is read when the artwork is recorded, not when the sprite is loaded, so Record has
        // to be called to meet the fault.
        var fault = Assert.Throws<InvalidDataException>(() => Resources.Require<Sprite>("Own/bad").Artwork.Record());

        Assert.Contains("Own/bad.svg", fault.Message);
        Assert.Contains("ruddy", fault.Message);
    }

    [Fact]
    public void MarkupThatCannotBeReadIsAFaultThatNamesTheFileAndLine()
    {
        using var studio = new Studio();
        studio.AddPicture("Own/broken", "0 0 9 9", "\n<g>\n<rect width='9'></g>");

        // Unlike bad paint, bad markup already fails on loading.
        var fault = Assert.Throws<InvalidDataException>(() => Resources.Require<Sprite>("Own/broken"));

        Assert.StartsWith("Own/broken.svg:3: ", fault.Message);
    }

    private static SvgElement Document(string body) => SvgReader.Parse(
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">{body}</svg>""");

    /// <summary>
    /// Measured edges may be off by a fraction, and exact equality would then fail.
    /// </summary>
    private static SKRect Round(SKRect area) =>
        new(MathF.Round(area.Left), MathF.Round(area.Top), MathF.Round(area.Right), MathF.Round(area.Bottom));
}
