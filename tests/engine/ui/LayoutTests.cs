/*
 * Checks where anchors and the row, column and grid layouts put rectangles on a screen of 900 by
 * 1600. Objects are written as short text descriptions, and the results are read from local
 * positions and areas, which are measured from the parent's middle. Several checks come without a
 * step in between, because placement has to be right at once.
 */
using Brambleway.Engine.Ui;

namespace Brambleway.Engine.Tests.Ui;

public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// The expected positions below are worked out from this size.
    /// </summary>
    private const string Entry = "UiRect: {Size: [100, 60]}";

    private readonly InterfaceHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("UiRect: {Anchor: TopRight, Size: 100}, position: [-60, -70]", 790, 1480, 100, 100)]
    [InlineData("UiRect: {Anchor: FillBottom, Size: [-40, 200], Pivot: [0.5, 0]}", 20, 0, 860, 200)]
    [InlineData("UiRect: {Anchor: Left, Size: 50, Pivot: 0, Offset: [10, 20]}", 10, 820, 50, 50)]
    [InlineData("UiText: {}", 0, 0, 900, 1600)]
    public void AnchorsWorkThroughAParentWithoutARectangle(string child, int x, int y, int width, int height)
    {
        var rect = _host.Show($"children: [{{{child}}}]").Children[0].Require<UiRect>();

        // Half the screen is added to move the origin from the middle to the lower left corner.
        // For TopRight the position is (390, 730) and the area starts at -50, which gives 790 and
        // 1480.
        var corner = rect.Owner.LocalPosition.Flat() + rect.Area.Min + Screen.Size / 2;
        Assert.Equal(new Rect(x, y, width, height), new Rect(corner, rect.Area.Size));
    }

    [Fact]
    public void APositionSetByCodeHoldsAndThenFollowsTheAnchor()
    {
        var parent = _host.Show("{UiRect: {Size: 200}, children: [{active: false, UiRect: {Anchor: Top}}]}");
        var child = parent.Children[0];

        // Set while the child is inactive. The parent's top edge is at 100, so 70 becomes an
        // offset of -30; when the parent grows to 400 the edge moves to 200 and the child to 170.
        child.LocalPosition = new Vector3(5, 70, 0);
        child.Active = true;
        _host.Step();
        Assert.Equal(new Vector2(5, -30), child.Require<UiRect>().Offset);

        parent.Require<UiRect>().Size = new Vector2(400);
        Assert.Equal(new Vector3(5, 170, 0), child.LocalPosition);

        child.SetParent(_host.Root, keepWorldPlacement: true);
        Assert.Equal(170, child.LocalPosition.Y, 0.01);
    }

    /// <summary>
    /// The column's height is three entries of 60, two gaps of 10 and twice the padding of 20,
    /// which makes 240. The grid fits two columns, since three would need 520 of the 500, so the
    /// third entry starts a second row.
    /// </summary>
    [Theory]
    [InlineData("UiRow: {Spacing: 10}", "-110,0 0,0 110,0", 500, 500)]
    [InlineData("UiRow: {Align: TopLeft, Padding: [20, 5]}", "-180,215 -80,215 20,215", 500, 500)]
    [InlineData("UiColumn: {Spacing: 10, Padding: 20, FitContent: true}", "0,70 0,0 0,-70", 500, 240)]
    [InlineData("UiGrid: {Spacing: [110, 20], FitContent: true}", "-105,40 105,40 -105,-40", 500, 140)]
    public void EntriesAreInPlaceAsSoonAsTheyAreAdded(string layout, string positions, int width, int height)
    {
        var list = _host.Show($"{{UiRect: {{Size: 500}}, {layout}}}");

        for (var i = 0; i < 3; i++)
        {
            _host.Create(Entry, list);
        }

        // No step has run since the entries were added.
        Assert.Equal(positions, Positions(list));
        Assert.Equal(new Vector2(width, height), list.Require<UiRect>().Area.Size);
    }

    [Fact]
    public void ALayoutClosesGapsAndCorrectsNewEntriesButThenLeavesThemAlone()
    {
        var row = _host.Show("UiRow: {}");
        for (var i = 0; i < 4; i++)
        {
            // Moving a new entry does not last: the next step puts it in its place. Once placed,
            // an entry moved by code stays there, as the end of this test shows.
            _host.Create(Entry, row).LocalPosition = Vector3.Zero;
        }

        _host.Step();
        Assert.Equal("-150,0 -50,0 50,0 150,0", Positions(row));

        row.Children[1].Active = false;
        row.Children[2].Destroy();
        _host.Step(2);
        Assert.Equal("-50,0 50,0", Positions(row));

        row.Children[0].LocalPosition = new Vector3(1, 2, 0);
        _host.Step();
        Assert.Equal("1,2 50,0", Positions(row));
    }

    /// <summary>
    /// Lists active entries only, and the casts cut fractions off towards zero.
    /// </summary>
    private static string Positions(SceneObject list) => string.Join(' ', list.Children
        .Where(entry => entry.Active)
        .Select(entry => $"{(int)entry.LocalPosition.X},{(int)entry.LocalPosition.Y}"));
}
