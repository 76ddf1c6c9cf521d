/*
 * Checks which interface object receives pointer and key events, and in what order. Listen gives
 * an object an EventRelay that sends each chosen event by name to an Ear on the same object, and
 * the Ear adds a line to the shared list. The tests then drive the pointer or keys through the
 * InterfaceHost and compare Heard with the expected sequence. Boxes are placed relative to the
 * middle of the screen, so one at 0 lies under Middle.
 */
using Brambleway.Engine.Inputs;
using Brambleway.Engine.Pointer;
using Brambleway.Engine.Ui;

namespace Brambleway.Engine.Tests.Pointer;

public sealed class PointerRouterTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly InterfaceHost _host = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AClickWithinOneFrameBubblesFromAChildToTheNearestReceiver()
    {
        // The child has the image that is hit but no receiver, so its events have to climb to the
        // parent.
        var parent = Listen(_host.Show("{name: parent, children: [{UiRect: {Size: 100}, UiImage: {}}]}"));
        // The root listens for clicks too and must stay silent, because the parent has taken the
        // click.
        Listen(_host.Root, EventKind.Click);

        _host.Input.MovePointer(Middle);
        _host.Input.SetPointer(down: true);
        _host.Input.SetPointer(down: false);
        // The pointer has already left when the first frame runs; press, release and leaving are
        // still played out over the three steps.
        _host.Input.MovePointer(Vector2.Zero);
        _host.Step(3);

        Assert.Equal(
            "parent Enter, parent Select, parent Press, parent DragReady, parent Release, parent Click, parent Exit",
            Heard);
        Assert.Same(parent, PointerRouter.Current.Selected);
    }

    [Fact]
    public void ADragStartsPastTheThresholdAndDropsWhereItEnds()
    {
        var from = Box("from", 0);
        Listen(from, EventKind.DragStart, EventKind.Drag, EventKind.DragEnd, EventKind.Release, EventKind.Click);
        Listen(Box("to", 200), EventKind.Drop, EventKind.Click);

        _host.Press(Middle);
        // A move of about 7 pixels is below the threshold, so it counts as no drag yet.
        _host.MoveTo(Middle + new Vector2(5, 5));
        Assert.Empty(_heard);
        _host.MoveTo(Middle + new Vector2(200, 0));
        // Frames without movement must not add further Drag events.
        _host.Step(3);
        _host.Release();

        // Both boxes listen for Click, and its absence shows that a drag cancels the click.
        Assert.Equal("from DragStart, from Drag, from Release, to Drop, from DragEnd", Heard);
    }

    [Fact]
    public void KeysGoToTheSelectedObjectUntilAPressElsewhere()
    {
        _host.Click(Listen(Box("field", 0), EventKind.Move, EventKind.Submit, EventKind.Cancel, EventKind.Deselect));
        foreach (var key in new[] { Key.Left, Key.Enter, Key.Back })
        {
            _host.Tap(key);
        }

        // The corner of the screen holds no box, so the press deselects the field and the next
        // Enter reaches nobody.
        _host.Click(Vector2.One);
        _host.Tap(Key.Enter);

        Assert.Equal("field Move, field Submit, field Cancel, field Deselect", Heard);
    }

    [Theory]
    [InlineData("UiImage: {}", "cover Click")]
    [InlineData("UiImage: {CatchesPointer: false}", "under Click")]
    [InlineData("UiImage: {Enabled: false}", "under Click")]
    [InlineData("UiImage: {}, scale: 0", "under Click")]
    [InlineData("UiImage: {}, UiCanvas: {DrawOrder: -1}", "under Click")]
    [InlineData("children: [{UiText: {Text: Label}}]", "under Click")]
    [InlineData("position: [0, 90], UiMask: {}, children: [{UiRect: {Size: 400}, UiImage: {}}]", "under Click")]
    [InlineData("position: [0, 90], UiImage: {}, scale: [2, 0.1], rotation: 90", "cover Click")]
    public void TheTopmostThingThatCatchesThePointerGetsTheClick(string cover, string expected)
    {
        Listen(Box("under", 0), EventKind.Click);
        // The cover is made after the box and so lies above it unless the case says otherwise. In
        // the mask case it spans y from 40 to 140, so the part of its large child over the middle
        // is cut off. In the last case the turn makes it 200 tall, from -10 to 190, and it reaches
        // the middle.
        Listen(_host.Show($"{{name: cover, UiRect: {{Size: 100}}, {cover}}}"), EventKind.Click);

        _host.Click(Middle);

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void SwitchedOffInputSparesOnlyAnOverlayWhichBlocksEverythingBeneath()
    {
        var button = Listen(Box("button", 0), EventKind.Click);
        // An unusually high order, to show that the overlay still lies above it.
        button.Add(new UiCanvas { DrawOrder = 5000 });
        var input = _host.Root.Require("EventSystem");
        input.Active = false;
        _host.Click(button);
        Assert.Empty(_heard);

        var overlay = Listen(UiOverlay.Create("overlay").Owner, EventKind.Click);
        // Gives the overlay a surface that can be hit.
        overlay.Add<UiImage>();
        _host.Click(button);
        input.Active = true;
        _host.Click(button);
        overlay.DestroyNow();
        _host.Click(button);

        // The first overlay click comes while input is off, the second after it is back on; the
        // button is reached once the overlay is gone.
        Assert.Equal("overlay Click, overlay Click, button Click", Heard);
    }

    [Fact]
    public void AReceiverThatThrowsOrHidesItsObjectDoesNotSilenceTheNext()
    {
        var button = Box("button", 0);
        button.Add<UiButton>().Clicked += () =>
        {
            button.Active = false;
            throw new InvalidOperationException();
        };
        // Added after the UiButton, so the relay is the later receiver, on an object that is by
        // then inactive.
        Listen(button, EventKind.Click);

        _host.ExpectFault(() => _host.Click(button));

        Assert.Equal("button Click", Heard);
    }

    private string Heard => string.Join(", ", _heard);

    private SceneObject Box(string name, int x) =>
        _host.Show($"{{name: {name}, position: [{x}, 0], UiRect: {{Size: 100}}, UiImage: {{}}}}");

    /// <summary>
    /// Without kinds it listens for all but SelectedFrame.
    /// </summary>
    private SceneObject Listen(SceneObject target, params EventKind[] kinds)
    {
        target.Add(new Ear(kind => _heard.Add($"{target.Name} {kind}")));
        var wanted = kinds is [] ? Enum.GetValues<EventKind>().Except([EventKind.SelectedFrame]) : kinds;
        // The message is the name of Ear's method, so the two must be changed together.
        target.Add<EventRelay>().Calls = wanted.ToDictionary(
            kind => kind,
            kind => new List<SceneCall> { new() { Target = target, Message = "Hear", Argument = $"{kind}" } });
        return target;
    }

    private sealed class Ear(Action<string> hear) : Component
    {
        public void Hear(string kind) => hear(kind);
    }
}
