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

    [Fact]
    public void ALargePictureFillsARoundedClipOnceAndLeavesItsCorners()
    {
        _studio.AddPicture("wall", "0 0 600 600", """<rect width="600" height="600" opacity=".6"/>""");
        _studio.Create("""
            DrawGroup: { clip: [-2, -2, 4, 4], cornerRadius: 0.6 }
            children: [{ SpriteView: { sprite: wall } }]
            """);

        var cross = Enumerable.Range(-198, 397).SelectMany(step => new[] { (step, 0), (0, step) });
        Assert.Equal(["666666"], _studio.ColorsAt([.. cross, (-178, 178), (178, -178)]).Distinct());
        Assert.Equal([White], _studio.ColorsAt((-186, 186), (186, -186), (203, 0), (0, -203)).Distinct());
    }
}
