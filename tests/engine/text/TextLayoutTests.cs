using Brambleway.Engine.Text;
using Brambleway.Engine.Ui;

namespace Brambleway.Engine.Tests.Text;

public sealed class TextLayoutTests : IDisposable
{
    private static readonly TextFormat Format = new(40);

    private readonly InterfaceHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Fresh pie", 1, false)]
    [InlineData("Fresh from the oven", 2, false)]
    [InlineData("one\ntwo<br>three", 3, true)]
    [InlineData("Benachrichtigungen", 2, true)]
    [InlineData("刚出炉的馅饼不见了", 2, false)]
    public void TextWrapsAndShrinkingEndsItsOverflow(string text, int lines, bool overflows)
    {
        var box = new Rect(0, 0, 240, 100);

        using var plain = new TextLayout(text, Format, box);
        using var shrunk = new TextLayout(text, Format with { Shrink = true }, box);

        Assert.Equal((lines, overflows), (plain.LineCount, plain.Overflows));
        Assert.Equal(lines * 48, plain.Bounds.Height, 0.01);
        Assert.Equal((false, overflows), (shrunk.Overflows, shrunk.FontSize < 40));
    }

    [Fact]
    public void KnownTagsTakeNoRoomAndAnythingElseIsShown()
    {
        Assert.Equal(Width("12"), Width("<color=#ff0000><u>1</u></color><link=\"a>b\">2</link>"), 0.1);
        Assert.Equal(Width("12") + 70, Width("1<quad name=coin size=70 width=1 />2"), 1.0);
        foreach (var text in new[] { "<nope>", "a < b", "<color=mauve>" })
        {
            Assert.Equal(TextLayout.Measure(text, Format with { Tags = false }).X, Width(text));
        }
    }

    [Fact]
    public void ArabicIsJoinedAndStartsAtTheRight()
    {
        using var layout = new TextLayout("سسس 12", Format with { Align = TextAlign.Left }, new Rect(0, 0, 600, 60));

        Assert.Equal(600, layout.BoxOf(0)!.Value.Right, 0.5);
        Assert.True(layout.BoxOf(4)!.Value.X < layout.BoxOf(5)!.Value.X, "Digits still run to the right.");
        Assert.True(Width("سسس") < Width("س") * 2.8f, "Joined letters lose their tails.");
    }

    [Theory]
    [InlineData("UiRect: {Size: [260, 200]}, UiText", "")]
    [InlineData("scale: 100, WorldText", ", Size: [260, 200]")]
    public void AWrappedLinkIsFoundOnEachOfItsLines(string component, string size)
    {
        var text = _host.Show($$"""{ {{component}}: {Text: 'Read <link="terms">our long terms</link>'{{size}}} }""")
            .Require<TextView>();
        var link = Assert.Single(text.Layout.Links);

        var boxes = text.Layout.BoxesOf(link.Start, link.Length);

        Assert.Equal(2, boxes.Count);
        Assert.All(boxes, box => Assert.Equal("terms", text.LinkAt(Screen.Size / 2 + box.Center)?.Id));
        Assert.Null(text.LinkAt(Screen.Size / 2 + text.Layout.BoxOf(0)!.Value.Center));
    }

    [Fact]
    public void ATextThatFitsItsHeightPushesItsNeighbourAlong()
    {
        var column = _host.Show("""
            UiColumn: {FitContent: true}
            children: [{UiText: {Text: one, FitHeight: true}, UiRect: {Size: [300, 0]}}, {UiRect: {Size: 100}}]
            """);

        column.GetInChildren<UiText>()!.Text = "one\ntwo\nthree";

        Assert.Equal(244, column.Require<UiRect>().Height, 1.0);
    }

    private static float Width(string text) => TextLayout.Measure(text, Format).X;
}
