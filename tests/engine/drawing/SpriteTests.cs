/*
 * Checks how vector files become sprites: their bounds and pivots, what they borrow from each
 * other, and how a view fits them to its size. AddPicture must come before the sprite is asked for
 * by path, as file or file/group. Bounds are read straight from the loaded sprite, while the rest
 * is judged by pixels through ColorsAt, with y upwards.
 */
using Brambleway.Engine.Drawing;
using static Brambleway.Engine.Tests.Drawing.Studio;

namespace Brambleway.Engine.Tests.Drawing;

public sealed class SpriteTests : IDisposable
{
    private const string Groups = """
        <defs><g id="Arch" stroke="#000" stroke-width="4" stroke-linecap="round">
          <path d="M0 0q10-40 20 0" fill="none"/></g></defs>
        <g id="Moved" transform="translate(10 20)"><rect width="30" height="10"/></g>
        <g id="Boxed" data-box="0 0 64 32" transform="translate(500 0)"><rect width="5" height="5"/></g>
        <clipPath id="c"><rect width="10" height="10"/></clipPath>
        <g id="Clipped" clip-path="url(#c)"><rect width="90" height="90"/></g>
        <g id="Empty"/>
        """;

    private readonly Studio _studio = new();

    public void Dispose() => _studio.Dispose();

    [Theory]
    [InlineData("Sheet", -100, -50, 200, 100)]
    [InlineData("Sheet/Moved", -15, -5, 30, 10)]
    [InlineData("Figure", -20, -10, 200, 100)]
    [InlineData("Figure/Moved", 10, -30, 30, 10)]
    [InlineData("figure/FIGURE_moved", 10, -30, 30, 10)]
    [InlineData("Figure/Arch", -2, -2, 24, 24)]
    [InlineData("Figure/Boxed", -32, -16, 64, 32)]
    [InlineData("Figure/Clipped", 0, -10, 10, 10)]
    public void BoundsLieAboutThePivot(string path, float x, float y, float width, float height)
    {
        _studio.AddPicture("Sheet", "0 0 200 100", Groups);
        _studio.AddPicture("Figure", "-20 -90 200 100", Groups);

        // Sheet's view box starts at 0 0 and its pivots are the middles; Figure's does not, and
        // the drawing's origin is the pivot, so Moved at 20..30 down gives y = -30. Arch peaks at
        // 20, half its control point's 40, and its stroke adds 2 all round. Boxed is centred on
        // its data-box even in Figure.
        Assert.Equal(new Rect(x, y, width, height), Resources.Load<Sprite>(path)!.Bounds);
        // Bounds have to come from the drawing alone, without rasterising it.
        Assert.Equal(0, World.Get<Renderer>().RasterBytes);
    }

    [Fact]
    public void AnAtlasHandsOutItsGroupsAndAnEmptyOneDrawsNothing()
    {
        _studio.AddPicture("Sheet", "0 0 200 100", Groups);
        var atlas = Resources.Load<SpriteAtlas>("Sheet")!;
        _studio.Create("SpriteView: { sprite: Sheet/Empty }");

        Assert.Equal("Moved", atlas.Get("Moved")!.Name);
        Assert.Null(atlas.Get("Missing"));
        Assert.Equal([White], _studio.ColorsAt((0, 0)));
    }

    [Theory]
    [InlineData("#part")]
    [InlineData("")]
    public void AGroupBorrowsFromOtherFilesWithoutTheirIdsClashingAndInheritsPaint(string id)
    {
        _studio.AddPicture("Shared/Parts", "0 0 9 9", """
            <linearGradient id="paint"><stop stop-color="#0f0"/></linearGradient>
            <rect id="block" width="50" height="50" fill="url(#paint)"/><g id="part"><use href="#block"/></g>
            """);
        // Both files have a "block". The local one has no fill and takes red from the root
        // element; the borrowed one must still find its own gradient, whether a part or the whole
        // file is used.
        _studio.AddPicture("Own/Figure", "-100 -100 200 200", $"""
            <rect id="block" x="-50" width="50" height="50"/>
            <g id="body"><use href="#block"/><use href="../Shared/Parts.svg{id}"/></g>
            """, """fill="#f00" """);
        _studio.Create("SpriteView: { sprite: Own/Figure/body }");

        Assert.Equal([Red, Green, White], _studio.ColorsAt((-25, -25), (25, -25), (25, 25)));
    }

    [Fact]
    public void ABrokenReferenceIsReportedOnceWithItsFile()
    {
        _studio.AddPicture("Broken", "0 0 9 9", """<g id="a"><use href="Nowhere.svg#b"/></g>""");
        _studio.Create("SpriteView: { sprite: Broken/a }");

        // Loading the sprite raises nothing here; the fault comes when the group is first drawn.
        Assert.Contains("Broken.svg", _studio.ExpectFault(() => _studio.Screenshot()).Message);
        // Runs outside ExpectFault, since the same fault must not be raised again.
        _studio.Screenshot();
    }

    [Theory]
    [InlineData("", -40, 40, 40, 40)]
    [InlineData("flipX: true", 40, 40, -40, 40)]
    [InlineData("flipY: true", -40, -40, -40, 40)]
    [InlineData("size: [4, 4]", -125, 125, -115, 115)]
    [InlineData("size: [4, 4], fit: sliced", -182, 182, -178, 178)]
    [InlineData("size: [2.5, 2], fit: tiled", 85, -10, 105, -10)]
    public void AViewPutsTheRedCornerInItsPlace(string values, int redX, int redY, int blueX, int blueY)
    {
        _studio.AddPicture("frame", "0 0 100 100", $"""
            <g id="it" data-slice="30 30 30 30">{Flag}</g>
            """);
        _studio.Create($"SpriteView: {{ sprite: frame/it, {values} }}");

        // Stretched to 4 units, the red corner spans -200..-120; sliced, it keeps its 20 pixels,
        // -200..-180. Tiles 2.5 units wide start at -125, -25 and 75, so the third has red at
        // 75..95. The last point lies just outside the largest size.
        Assert.Equal([Red, Blue, White], _studio.ColorsAt((redX, redY), (blueX, blueY), (201, 0)));
    }

    [Fact]
    public void ASlicedFrameBetweenPixelsKeepsCrispEdges()
    {
        _studio.AddPicture("frame", "0 0 100 100", Flag, """data-slice="30 30 30 30" """);
        _studio.Create("{ position: [0.003, 0.003], SpriteView: { sprite: frame, size: 4, fit: sliced } }");

        // The offset of 0.3 pixels must be snapped away: red fills exactly the 20 columns
        // -200..-181, with no blended column on either side.
        Assert.Equal([White, Red, Red, Blue], _studio.ColorsAt((-201, 190), (-200, 190), (-181, 180), (-180, 179)));
    }

    [Fact]
    public void AnEnlargedPictureIsRasterisedAfreshAndStaysSharp()
    {
        _studio.Create("{ scale: 4, SpriteView: { sprite: flag } }");

        // The red edge falls between columns -121 and -120; a small raster scaled up by 4 would
        // blur across them.
        Assert.Equal([Red, Blue], _studio.ColorsAt((-121, 150), (-120, 150)));
    }
}
