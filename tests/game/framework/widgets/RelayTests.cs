using Brambleway.Engine.Inputs;
using Brambleway.Engine.Pointer;

namespace Brambleway.Game.Tests.Framework.Widgets;

public sealed class RelayTests
{
    private const string Button = "{name: button, children: [{UiRect: {Size: 100}, UiImage: {}}]}";

    [Fact]
    public void ARelayKeepsItsLastCallbackAndReportsItsOwnObject() => Isolated.Run(() =>
    {
        using var host = new InterfaceHost();
        var button = host.Show(Button);
        var heard = new List<string>();
        EventHandle.RegistEvent<EventHandle.Click>(button, _ => heard.Add("replaced"));
        EventHandle.RegistEvent<EventHandle.Click>(button, target => heard.Add($"click {target.Name}"));
        EventHandle.RegistEvent<EventHandle.Down>(button, _ => heard.Add("down"));
        EventHandle.RegistEvent<EventHandle.Up>(button, _ => heard.Add("up"));
        EventHandle.RegistEvent<EventHandle.Hover>(button, (_, _) => heard.Add("hover"));
        EventHandle.RegistEvent<EventHandle.Drag>(button, (_, e) => heard.Add($"drag {e.Position.X}"));
        button.Add<EventHandle.Exit>();

        host.Click(button);
        host.Drag(Screen.Size / 2, new Vector2(700, 800), frames: 1);

        Assert.Equal(["hover", "down", "up", "click button", "down", "drag 700", "up"], heard);
    });

    [Fact]
    public void WiredCallsRunBeforeTheSubscribers() => Isolated.Run(() =>
    {
        using var host = new InterfaceHost();
        var button = host.Show(Button);
        var events = button.Add<UiEvent>();
        var heard = button.Add<Ear>().Heard;
        events.Calls[EventKind.Click] = [new SceneCall { Target = button, Message = "Hear", Argument = "wired" }];
        events.onPointerClick += _ => heard.Add("click");
        events.onScroll += e => heard.Add($"wheel {e.Wheel.Y}");
        events.onMove += e => heard.Add($"move {e.Direction.Y}");

        host.Click(button);
        host.TurnWheel(button, 2);
        host.Tap(Key.Up);

        Assert.Equal(["wired", "click", "wheel 2", "move 1"], heard);
    });

    [Theory]
    [InlineData("https://example.org/privacy", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void OnlyAClickOnAWebLinkOpensIt(string address, int opened) => Isolated.Run(() =>
    {
        using var host = new InterfaceHost();
        host.Show($"UiText: {{Text: '<link=\"{address}\">Privacy</link>'}}").Add<TextLinkClick>();
        host.Step();

        host.Click(new Vector2(100, 800));
        host.Click(Screen.Size / 2);

        Assert.Equal(Enumerable.Repeat(address, opened), host.OpenedAddresses);
    });

    private sealed class Ear : Component
    {
        public List<string> Heard { get; } = [];

        public void Hear(string word) => Heard.Add(word);
    }
}
