using static Brambleway.Engine.Tests.Drawing.Studio;

namespace Brambleway.Engine.Tests.Drawing;

/// <summary>Large areas take short cuts, which must not show.</summary>
public sealed class LargeAreaTests : IDisposable
{
    private readonly Studio _studio = new();

    public void Dispose() => _studio.Dispose();

    [Theory]
    [InlineData("", White, White)]
    [InlineData("""<path d="M10 10h20v20H10z" fill="#ff0"/>""", Green, Green)]
    [InlineData("""<path d="M10 10h20v10H10z" fill="#ff0"/>""", Green, White)]
    public void TheMiddleOfASlicedSpriteIsEmptyPlainOrStretched(string middle, string above, string below)
    {
        _studio.AddPicture(
            "frame", "0 0 40 40", $"""<path d="M5 5h30v30H5z" fill="none" stroke="#00f" stroke-width="10"/>{middle}""",
            """data-slice="10 10 10 10" """);
        _studio.Create("SpriteView: { sprite: frame, fit: sliced, size: 6, color: '#00ffff' }");

        Assert.Equal(
            [Blue, above, above, below, Blue],
            _studio.ColorsAt((-292, 200), (-270, 200), (0, 200), (0, -200), (0, -292)));
    }

    // An opaque picture replaces what lies below, unless its group or its colour lets that show through.
    [Theory]
    [InlineData("", "", Blue)]
    [InlineData("alpha: 0.5", "", "7f7fff")]
    [InlineData("", ", color: '#ffffff80'", "7f7fff")]
    public void ALargeOpaquePictureCoversUnlessMadeSeeThrough(string group, string view, string expected)
    {
        _studio.AddPicture("sea", "0 0 600 600", """<rect width="600" height="600" fill="#00f"/>""");
        _studio.Create($"{{ DrawGroup: {{ {group} }}, SpriteView: {{ sprite: sea{view} }} }}");

        Assert.Equal([expected], _studio.ColorsAt((0, 0), (250, -250)).Distinct());
    }

    // Only what a side's cell holds is drawn: here a line along its inner edge, with nothing outside it.
    [Fact]
    public void TheClearPartOfASideIsLeftOutAndTheRestDrawnWhole()
    {
        _studio.AddPicture(
            "rim", "0 0 40 40", """<path d="M10 8h20v2H10zM8 10h2v20H8zM30 10h2v20h-2zM10 30h20v2H10z" fill="#00f"/>""",
            """data-slice="10 10 10 10" """);
        _studio.Create("SpriteView: { sprite: rim, fit: sliced, size: 6 }");

        Assert.Equal(
            [White, Blue, Blue, White, White, Blue, Blue, White],
            _studio.ColorsAt((0, 295), (0, 291), (0, 290), (0, 286), (-295, 0), (-291, 0), (291, 0), (0, -295)));
    }

    // A large picture is cut into cells, so that only its corners take the rounded clip: no cell may overlap another.
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void ALargePictureFillsARoundedClipOnceAndLeavesItsCorners(int size)
    {
        _studio.AddPicture("wall", "0 0 900 900", """<rect width="900" height="900" opacity=".6"/>""");
        _studio.Create($$"""
            DrawGroup: { clip: [{{-size / 2}}, {{-size / 2}}, {{size}}, {{size}}], cornerRadius: 0.6 }
            children: [{ SpriteView: { sprite: wall } }]
            """);

        var half = size * 50;
        var cross = Enumerable.Range(2 - half, 2 * half - 3).SelectMany(step => new[] { (step, 0), (0, step) });
        var inside = half - 22;
        Assert.Equal(["666666"], _studio.ColorsAt([.. cross, (-inside, inside), (inside, -inside)]).Distinct());
        var (cut, beyond) = (half - 14, half + 3);
        Assert.Equal([White], _studio.ColorsAt((-cut, cut), (cut, -cut), (beyond, 0), (0, -beyond)).Distinct());
    }
}
