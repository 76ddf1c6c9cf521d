/*
 * Checks links and inline pictures in CText markup, laid out and clicked in an InterfaceHost
 * without the whole game. Show places a text in a narrow box and steps one frame, after which its
 * links, boxes and images can be read. Link tests compare the addresses the host recorded, while
 * picture tests compare image positions or whole screenshots.
 */
using System.Text.RegularExpressions;
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Tests.Framework.Widgets;

public sealed class CTextTests
{
    private const string Address = "https://example.org/terms";

    [Fact]
    public void AWrappedLinkOpensFromEachLineUntilItIsLetGo() => Isolated.Run(() =>
    {
        using var host = new InterfaceHost();
        var text = Show(host, $"So <a href={Address}>read our long terms</a>");
        var link = Assert.Single(text.Links);
        // The numbers fit four indices per character: the 19 characters of the link take 76, from
        // 72 to 147 inclusive. A start of 72 puts 18 characters before it, more than the three of
        // "So ". Two boxes mean that the link wraps onto a second line.
        Assert.Equal((72, 147, 2), (link.startIndex, link.endIndex, link.boxes.Count));

        CText.Find(text.Owner, isListenerUrlClick: true);
        link.boxes.ForEach(box => host.Click(Screen.Size / 2 + box.Center));
        // Box centres are measured from the middle of the screen. This click hits the "S" outside
        // the link, and the last one comes after the text is destroyed, so just the two box clicks
        // may open the address.
        host.Click(Screen.Size / 2 + text.Layout.BoxOf(0)!.Value.Center);
        text.Destroy();
        host.Click(Screen.Size / 2 + link.boxes[0].Center);

        Assert.Equal([Address, Address], host.OpenedAddresses);
    });

    [Fact]
    public void PicturesSitInTheirGapsAndSurplusOnesAreKeptDisabled() => Isolated.Run(() =>
    {
        const string Quad = "<quad name=coin size=60 width=1 />";
        using var host = new InterfaceHost();
        var text = Show(host, Quad + Quad);
        var images = text.Owner.GetAllInChildren<UiImage>();
        // Two pictures 60 wide, centred as a pair, have their middles at -30 and 30; a single one
        // sits at 0.
        Assert.Equal([-30, 30], images.Select(image => MathF.Round(image.Owner.LocalPosition.X)));
        Assert.All(images, image => Assert.Equal(new Vector2(60), image.Rect.Area.Size));

        text.Text = Quad;
        host.Step();

        Assert.Equal([true, false], text.Owner.GetAllInChildren<UiImage>().Select(image => image.Enabled));
        Assert.Equal(0, images[0].Owner.LocalPosition.X, 0.5);
    });

    [Fact]
    public void EveryPictureOfTheAtlasShowsInAText() => Isolated.Run(() =>
    {
        using var host = new InterfaceHost();
        var atlas = File.ReadAllText(Path.Combine(Repository.Assets, "resources", "UI", "Atlas", "Game.svg"));
        // Names are read from the group ids in the atlas source, so a picture added there is
        // tested without a change here.
        var names = Regex.Matches(atlas, "<g id=\"([^\"]+)\"").Select(name => name.Groups[1].Value).ToList();
        var text = host.Show("UiRect: {Size: [800, 200]}")
            .Add(new CText { Text = string.Concat(names.Select(name => $"<quad name={name} size=64 width=1 />")) });
        host.Step();
        var shown = host.Screenshot();
        var images = text.Owner.GetAllInChildren<UiImage>();

        Assert.Equal(names.Count, images.Count);
        Assert.All(names.Zip(images), pair =>
        {
            pair.Second.Enabled = false;
            Assert.True(Differences(shown, host.Screenshot()) > 500, $"{pair.First} shows nothing");
            // Switched back on so that the next comparison again differs from the full screenshot
            // by one picture alone.
            pair.Second.Enabled = true;
        });

        static int Differences(Texture one, Texture other) =>
            Enumerable.Range(0, one.Pixels.Length).Count(i => one.Pixels[i] != other.Pixels[i]);
    });

    private static CText Show(InterfaceHost host, string markup)
    {
        var text = host.Show("UiRect: {Size: [260, 200]}").Add(new CText { Text = markup });
        host.Step();
        return text;
    }
}
