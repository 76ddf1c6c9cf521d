/*
 * Renders interface elements and compares the colours that come out at chosen points. The studio
 * draws everything, and most tests build their elements under a canvas root scaled by 0.01, with
 * shapes in plain red on a white background, so that a wrong edge shows up as a wrong colour. The
 * last test measures allocations instead of colours.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Tests.Drawing;
using Brambleway.Engine.Ui;

namespace Brambleway.Engine.Tests.Ui;

public sealed class AppearanceTests : IDisposable
{
    private const string Red = Studio.Red, White = Studio.White;

    private readonly Studio _studio = new();
    private readonly SceneObject _root;

    public AppearanceTests() => _root = _studio.Create("{scale: 0.01, UiCanvas: {}}");

    public void Dispose() => _studio.Dispose();

    // The points are the upper right, lower right, lower left and upper left quarters.
    [Theory]
    [InlineData("FilledShare: 0.5", White, White, Red, Red)]
    [InlineData("FilledShare: 0.5, Fill: Downward", Red, White, White, Red)]
    [InlineData("FilledShare: 0.75, Fill: Clockwise", Red, Red, Red, White)]
    public void AnImageCoversItsShareOfTheRectangle(string keys, params string[] expected)
    {
        // Without a Fill key the share grows from the left, so half of it reddens the two left
        // quarters. The sampled points are the middles of the quarters of a 400 by 100 rectangle.
        _studio.Create(
            $"{{UiRect: {{Size: [400, 100]}}, UiImage: {{Sprite: square, Color: '#ff0000', {keys}}}}}", _root);

        Assert.Equal(expected, _studio.ColorsAt((100, 25), (100, -25), (-100, -25), (-100, 25)));
    }

    // A small capture shrinks the white that plain colour is cut from to one texel, which must not blend its margin in.
    [Theory]
    [InlineData(200, 100)]
    [InlineData(160, 90)]
    [InlineData(90, 160)]
    public void APlainColourStaysFlatInACaptureOfAnySize(int width, int height)
    {
        _studio.Create("{UiRect: {Size: 400}, UiImage: {Color: '#ff0000'}}", _root);
        var picture = new Texture(width, height);

        World.Get<Renderer>().Capture(picture);

        // Walks the picture row by row: the remainder gives the column, the quotient the row.
        var pixels = Enumerable.Range(0, width * height).Select(i => picture.PixelAt(i % width, i / width));
        // A single blended pixel would add a third colour to the list. Sorting makes the result
        // independent of which colour is met first.
        Assert.Equal([Red, White], pixels.Select(Studio.Hex).Distinct().Order());
    }

    [Fact]
    public void AScrollViewClipsItsContent()
    {
        _studio.Create("""
            UiRect: {Size: 200}
            UiScrollView: {}
            children: [{name: Content, UiRect: {Size: [200, 900]}, UiImage: {Color: "#ff0000"}}]
            """, _root);

        // The view reaches from -100 to 100. The last point is 10 below its edge, where the
        // content of height 900 would still show if it were not clipped.
        Assert.Equal([Red, Red, White], _studio.ColorsAt((0, 90), (0, -90), (0, -110)));
    }

    [Fact]
    public void TextIsPaintedAgainWhenItsColoursOrWordsChange()
    {
        var text = _studio.Create("UiText: {Text: I, FontSize: 300, Color: '#ff0000'}", _root).Require<UiText>();
        // The first point lies on the stroke of the letter and the second just beside it, where
        // only an outline can reach.
        Assert.Equal([Red, White], _studio.ColorsAt((0, 0), (32, 0)));

        (text.Color, text.OutlineColor, text.OutlineWidth) = (new Color(0, 1, 0), new Color(0, 0, 1), 24);
        Assert.Equal([Studio.Green, Studio.Blue], _studio.ColorsAt((0, 0), (32, 0)));

        // The tag overrides the fill colour alone, so the outline stays blue.
        text.Text = "<color=#ff0000>I</color>";
        Assert.Equal([Red, Studio.Blue], _studio.ColorsAt((0, 0), (32, 0)));
    }

    [Fact]
    public void LongTextShowsAlthoughItsObjectIsFarOffTheScreen()
    {
        _studio.Create("""
            position: [-9, 0]
            WorldText:
              {Text: IIIIIIIIIIIIIIIIIIII, FontSize: 300, Color: "#ff0000", OutlineColor: "#ff0000", OutlineWidth: 40}
            """);

        // The object is 9 units to the left, but the long line reaches back to this point. Drawing
        // decided by the object's position instead of the text's extent would leave it white. The
        // outline is red too, so the point need not hit a stroke exactly.
        Assert.Equal([Red], _studio.ColorsAt((-400, 0)));
    }

    [Fact]
    public void ASteadyListUnderThePointerAllocatesNothing()
    {
        using var output = _studio.OpenOutput(90, 160);
        _studio.Create("""
            UiScrollView: {}
            children:
              - name: Content
                UiColumn: {FitContent: true}
                children:
                  - {UiImage: {Sprite: flag}, UiButton: {}, children: [{UiText: {Text: Play, OutlineWidth: 3}}]}
                  - {UiRect: {Size: 200}, UiText: {Text: Plain}}
            """, _root);
        // The press is not released, so the button stays held through the measured frames. The
        // three seconds after it let the squash and the first painting finish.
        _studio.Press(_root.GetInChildren<UiButton>()!.Owner);
        _studio.Advance(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _studio.Step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
