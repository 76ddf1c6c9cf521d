using Brambleway.Engine.Pictures;

namespace Brambleway.Engine.Tests.Drawing;

public sealed class SvgReaderTests
{
    // Each row: markup, and the element that it reads as, written back without layout.
    [Theory]
    [InlineData(
        "<?xml version='1.0'?><!-- a picture -->\n<svg xmlns='http://www.w3.org/2000/svg'>\n  <g id='a'/>\n</svg>\n",
        "<svg><g id=\"a\"/></svg>")]
    // References are read, and line ends and tabs in a value are spaces, as in any XML.
    [InlineData("<text d=\"M0&#10;0\nL1\t1\r\nZ\" title='&lt;&amp;&quot;&apos;&gt; &#x263A;'/>",
        "<text d=\"M0&#10;0 L1 1 Z\" title=\"&lt;&amp;&quot;'&gt; \u263a\"/>")]
    [InlineData("<style>a&gt;b <![CDATA[<c>]]><!-- gone -->d\r\ne</style>", "<style>a&gt;b &lt;c&gt;d\ne</style>")]
    // Prefixes go, and where a plain name and a prefixed one meet, the plain one counts.
    [InlineData("<use xmlns:xlink='x' xlink:href='#b' href='#a'/>", "<use href=\"#a\"/>")]
    [InlineData("<svg:rect svg:x='1' y = \"2\" ></svg:rect>", "<rect x=\"1\" y=\"2\"/>")]
    public void ReadsMarkupAsXmlHasIt(string markup, string expected) =>
        Assert.Equal(expected, SvgReader.Parse(markup).ToString());

    // Each row: markup that is not well formed, and the line where reading stops.
    [Theory]
    [InlineData("<svg>\n<g>\n</svg>", 3)]
    [InlineData("<svg>\n<g x='1' x='2'/></svg>", 2)]
    [InlineData("<svg><g x=1/></svg>", 1)]
    [InlineData("<svg x='a<b'/>", 1)]
    [InlineData("<svg>\n&nbsp;</svg>", 2)]
    [InlineData("<svg>&#0;</svg>", 1)]
    [InlineData("<!DOCTYPE svg [<!ENTITY e 'boom'>]><svg>&e;</svg>", 1)]
    [InlineData("<svg>\n\n<!-- open", 3)]
    [InlineData("<svg/><svg/>", 1)]
    [InlineData("<svg", 1)]
    [InlineData("just words", 1)]
    public void MarkupThatIsNotWellFormedIsRefusedWithItsLine(string markup, int line)
    {
        var fault = Assert.Throws<SvgSyntaxException>(() => SvgReader.Parse(markup));

        Assert.Equal(line, fault.Line);
    }

    [Fact]
    public void AnElementThatHasAPlaceIsCopiedWhereItIsAddedAgain()
    {
        var file = SvgReader.Parse("<svg><defs><style>s</style></defs><g/></svg>");
        var style = file.Descendants().First(element => element.Name == "style");

        var document = new SvgElement("svg").Add(style);
        document.Children[0].Text = "changed";

        Assert.Equal("s", style.Text);
        Assert.Same(file.Children[0], style.Parent);
        Assert.Equal(["svg", "defs", "style", "g"], file.DescendantsAndSelf().Select(element => element.Name));
    }
}
