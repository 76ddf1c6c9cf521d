/*
 * Fixes the results of the geometry, clamping, colour and parsing helpers, including the answers
 * they give for degenerate input. Expected values are mostly small figures that can be worked out
 * by hand, and sampling covers the approximate square root. Points builds its vectors with
 * ToFloatArray, so a fault in that parser also upsets the polygon tests.
 */
using Brambleway.Foundation.Helpers;
using CsCheck;
using static Brambleway.Foundation.Helpers.EngineHelper;

namespace Brambleway.Foundation.Tests.Helpers;

public class NumberTests : FoundationTest
{
    /// <summary>
    /// Angles run from the X axis, with a half turn given as -180 rather than 180 and a zero vector
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 90)]
    [InlineData(1, -1, -45)]
    [InlineData(-1, 0, -180)]
    [InlineData(0, 0, 0)]
    public void AnglesAreSignedByTheirTurn(float x, float y, float expected)
    {
        Assert.Equal(expected, CalcIncludedAngle(Vector2.UnitX, new Vector2(x, y)), 0.001);
        // In three dimensions the angle is taken in the XZ plane, and the height of 9 is ignored.
        Assert.Equal(expected, CalcIncludedAngle(Vector3.UnitX, new Vector3(x, 9, y)), 0.001);
    }

    /// <summary>
    /// The segment runs from (1,1) to (1,5) and the point has x = 4. At y = 9 the nearest end is 3
    /// across and 4 down, so the distance is 5. Level with the start counts as not beside, level
    /// with the far end as beside.
    /// </summary>
    [Theory]
    [InlineData(3, true, 3, 3)]
    [InlineData(1, false, 1, 3)]
    [InlineData(5, true, 5, 3)]
    [InlineData(9, false, 5, 5)]
    public void TheClosestPointIsBesideTheSegmentOrAtAnEnd(float y, bool beside, float closestY, float distance)
    {
        var result = ClosestPointOnLine(new(1, 1), new(1, 5), new(4, y), out var closest, out var d);
        Assert.Equal((beside, new Vector2(1, closestY), distance), (result, closest, d));
    }

    [Fact]
    public void LinesAndRectanglesIntersectWithoutGuards()
    {
        // The lines are y = x + 1 and y = 7 - x, which meet at (3,4), beyond the given points.
        // Lines have no ends here.
        Assert.Equal(new Vector2(3, 4), CalcLineIntersection(new(0, 1), new(1, 2), new(7, 0), new(6, 1)));
        Assert.False(float.IsFinite(CalcLineIntersection(new(0, 0), new(1, 1), new(1, 0), new(2, 1)).X));
        // Rectangles that do not meet give a negative size: from the larger left edge, 20, to the
        // smaller right edge, 10, is -10.
        Assert.Equal(new Rect(20, 2, -10, 5), new Rect(0, 0, 10, 10).IntersectionWith(new Rect(20, 2, 5, 5)));
    }

    [Fact]
    public void TheNotchOfAPolygonIsOutside()
    {
        // The corner at (3,2) cuts into the top of the square, so (3,4) is outside although it is
        // within the bounds.
        var notched = Points("0,0 6,0 6,6 3,2 0,6");
        Assert.Equal(
            [true, false, true, false], Points("1,4 3,4 3,1 7,1").Select(point => IsPointInPoly(point, notched)));
        Assert.False(IsPointInPoly(Vector2.Zero, []));
    }

    /// <summary>
    /// With threshold 0 even (4,1), which is exactly in line, is kept. In the third row the first
    /// point goes and the last one leads the result. The fourth row still keeps (4,2), and two
    /// points shrink to one.
    /// </summary>
    [Theory]
    [InlineData("0,0 4,0 4,1 4,2 4,4 0,4", 1, "0,0 4,0 4,4 0,4")]
    [InlineData("0,0 4,0 4,1 4,4", 0, "0,0 4,0 4,1 4,4")]
    [InlineData("2,0 4,0 4,4 0,0", 1, "0,0 4,0 4,4")]
    [InlineData("0,0 2,0 4,0 4,2 4,4", 1, "0,0 4,0 4,2 4,4")]
    [InlineData("1,1 2,2", 1, "1,1")]
    [InlineData("1,1", 1, "1,1")]
    public void OnePassDropsPointsThatAreInLine(string polygon, float threshold, string expected)
    {
        OptimizePolygon(Points(polygon), out var kept, threshold);
        Assert.Equal(Points(expected), kept);
    }

    /// <summary>
    /// The range is 0 to 10 and the give at most a tenth of its width, so -50 stops at -1. An
    /// excess of 0.0005 is dropped, and damping 0 returns the value unclamped.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 5)]
    [InlineData(10.0005, 1, 10)]
    [InlineData(12, 1, 10.30902)]
    [InlineData(-50, 1, -1)]
    [InlineData(11, 0, 11)]
    public void TheElasticClampGivesALittle(float value, float damping, float expected) =>
        Assert.Equal(expected, Clamp(value, 0, 10, 0.1f, damping), 0.0001);

    [Fact]
    public void FastFunctionsStayClose()
    {
        // Angles are in degrees and lose their fraction: 30.9 counts as 30 and -0.5 as 0. 390
        // wraps round to 30.
        Assert.Equal([0.5f, -0.5f, 0.5f, 0], new[] { 30.9f, -30, 390, -0.5f }.Select(HighPerformanceSin));
        Assert.Equal((1f, 0f), (HighPerformanceCos(0), Sqrt(0)));
        // The error is relative, under 0.2 percent over the whole range.
        Gen.Float[0.001f, 1e9f].Sample(x => Math.Abs(Sqrt(x) / Math.Sqrt(x) - 1) < 0.002);
    }

    [Fact]
    public void EveryHueSurvivesTheTripThroughAColour()
    {
        Assert.All(Enumerable.Range(0, 360), hue => Assert.Equal(hue, RGB2Hue(Hue2RGB(hue + 360, 1)), 0.001));
        // Hue -30 gives the orange that the usual colour wheel has at 30. The second argument
        // becomes the alpha.
        Assert.Equal(new Color(1, 0.5f, 0, 0.25f), Hue2RGB(-30, 0.25f));
        // White has no hue, and 0 is returned for it.
        Assert.Equal(0, RGB2Hue(Color.White));
    }

    [Fact]
    public void NumberListsAreReadStrictly()
    {
        // Only the first character of the separator text is used.
        Assert.Equal([1.5f, -2], "1.5;-2".ToFloatArray(";ignored"));
        Assert.Equal([7], "7".ToIntArray(','));
        // ToIntArray logs its text and separator, while ToFloatArray above logged nothing.
        Assert.Equal(["===>7    with ,"], Host.LogLines);
        // The separator at the end leaves an empty item, which is not skipped.
        Assert.Throws<FormatException>(() => "1,2,".ToIntArray(','));
        Assert.Throws<FormatException>(() => "1,5".ToFloatArray(';'));
        // The year is not padded to four digits, but the other parts are padded to two: 987, 03,
        // 04, 05, 06, 07.
        Assert.Equal("9870304050607", new DateTime(987, 3, 4, 5, 6, 7).GetOrviaDateString());
    }

    private static Vector2[] Points(string text) =>
        [.. text.Split(' ').Select(point => new Vector2(point.ToFloatArray(',')))];
}
