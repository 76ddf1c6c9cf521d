/*
 * Drives a simulated pointer over a small interface and records in _heard which callbacks ran. The
 * constructor puts a 40 unit element in the middle of a 400 unit panel, and the tests attach
 * listeners, clicks or a floating behaviour to it. Host then presses, moves, releases and lets
 * time pass, because springs and snapping need further frames before their results can be read.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Pointer;
using Brambleway.Engine.Ui;
using Brambleway.Foundation.Helpers;
using Brambleway.Foundation.Pointers;

namespace Brambleway.Foundation.Tests.Pointers;

public class PointerTests : FoundationTest
{
    private readonly List<string> _heard = [];
    private readonly SceneObject _panel;
    private readonly SceneObject _element;

    public PointerTests()
    {
        _panel = Box(UiOverlay.Create("Screen", 0).Owner, 400);
        _element = Box(_panel, 40);
    }

    [Fact]
    public void AListenerRaisesEveryEventUntilItIsRemoved()
    {
        var listener = EventTriggerListener.Get(_element);
        listener.OnEnter += Note("enter");
        listener.OnExit += Note("exit");
        listener.OnDown += Note("replaced");
        // SetCommonClick replaces the handlers for down and up, so "replaced" is never heard. It
        // has to come after the line above for that to show.
        listener.SetCommonClick(Note("down"), Note("up"));
        listener.OnClick += Note("click");
        listener.OnInitializePotentialDragging += Note("ready");
        listener.OnBeginDragging += Note("begin");
        listener.OnDragging += Note("drag");
        listener.OnEndDragging += Note("end");
        listener.OnEngineClick.Add(new SceneCall { Target = _panel.Add(new Bell(_heard)).Owner, Message = "Ring" });

        Host.Click(_element);
        Assert.Equal("enter down ready up click wired", string.Join(' ', _heard));

        _heard.Clear();
        // The pointer goes 100 to the right while the element reaches just 20 from its centre, so
        // it leaves the element during the drag. The drag also keeps the release from counting as
        // a click.
        Host.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(100, 0), frames: 1);
        EventTriggerListener.Remove(_element.Require<UiImage>());
        // The listener is gone, so this click must add nothing to the list checked below.
        Host.Click(_element);
        Assert.Equal(["begin", "down", "drag", "end", "exit", "ready", "up"], _heard.Order());
    }

    [Theory]
    [InlineData(true, 0.8f)]
    [InlineData(false, 1)]
    public void AnUpClickActsOnceItHasSprungBackAndSwallowsADoubleTap(bool doScale, float pressedScale)
    {
        // The word depends on the pointer position seen when the action runs, not when the click
        // happened.
        _element.OnUpClick((_, pointer) => _heard.Add(pointer.Position == Vector2.Zero ? "late" : "act"), doScale);
        Host.Press(_element);
        Host.Advance(0.3);
        Assert.Equal(pressedScale, _element.LocalScale.X, 0.001);

        Host.Release();
        Host.Advance(0.15);
        Assert.Empty(_heard);
        // This second click falls into the time when the first is still springing back, and must
        // not cause a second action.
        Host.Click(_element);
        // Moving the pointer before the action runs shows that the action is given the position of
        // its click; a live position would be heard as "late".
        Host.MoveTo(Vector2.Zero);
        Host.Advance(0.3);
        Assert.Equal(["act"], _heard);
        Assert.Equal(1, _element.LocalScale.X, 0.001);
    }

    [Theory]
    [InlineData(-10, 0, "left", -180, 0)]
    [InlineData(70, 50, "right", 230, 50)]
    [InlineData(40, 20, "right", 230, 20)]
    [InlineData(40, 100, "up", 40, 210)]
    [InlineData(0, 0, "down", 0, -175)]
    public void AFloatingElementStartsAtTheNearestEdge(float x, float y, string edge, float endX, float endY)
    {
        // The offsets are added to the panel's edges at -200 and 200 in the order left, up, right,
        // down, giving ends at -180, 210, 230 and -175.
        var rect = Float(new Vector4(20, 10, 30, 25));
        rect.Offset = new Vector2(x, y);
        Host.Step(2);
        Assert.Equal((edge, new Vector2(endX, endY)), (_heard.Single(), rect.Offset));
    }

    [Fact]
    public void AFloatingElementFollowsTheDragInCanvasUnitsAndThenSnaps()
    {
        _element.GetInParents<UiCanvas>()!.Owner.LocalScale *= 2;
        var rect = Float(default);
        Host.Step(2);

        Host.Press(_element);
        Host.MoveTo(Host.ScreenPoint(_element) + new Vector2(300, 340));
        // With no offsets the four edges tie and the element starts on the left at -200. The
        // doubled canvas turns 300 by 340 on the screen into 150 by 170 units, hence -50 and 170.
        Assert.Equal(0, Vector2.Distance(new Vector2(-50, 170), rect.Offset), 0.01);
        Host.Release();
        Host.Step();
        Assert.Equal(0, Vector2.Distance(new Vector2(-50, 200), rect.Offset), 0.01);
        Assert.Equal(["left", "up"], _heard);
    }

    [Theory]
    [InlineData(0, 40, true, true)]
    [InlineData(450, 40, true, false)]
    [InlineData(500, 40, false, false)]
    [InlineData(0, 4000, false, false)]
    public void VisibilityCountsCornersOnTheScreen(float x, float size, bool partly, bool fully)
    {
        var rect = UiRect.Of(Box(_panel, size));
        rect.Offset = new Vector2(x, 0);
        Assert.Equal((partly, fully), (rect.IsVisibleFrom(Camera.All[0]), rect.IsFullyVisibleFrom(Camera.All[0])));
    }

    private static SceneObject Box(SceneObject parent, float size)
    {
        var box = new SceneObject("Box", parent);
        UiRect.Of(box).Size = new Vector2(size);
        box.Add<UiImage>();
        return box;
    }

    private UiRect Float(Vector4 offset) => UiRect.Of(_element.Add(new FloatingGraphic
    {
        offset = offset,
        OnAdhereLeft = _ => _heard.Add("left"),
        OnAdhereRight = _ => _heard.Add("right"),
        OnAdhereUp = _ => _heard.Add("up"),
        OnAdhereDown = _ => _heard.Add("down"),
    }).Owner);

    private Action<SceneObject, PointerEvent> Note(string word) => (_, _) => _heard.Add(word);

    /// <summary>
    /// Ring is called by its name in the SceneCall above, so renaming it means changing that text
    /// too.
    /// </summary>
    private sealed class Bell(List<string> heard) : Component
    {
        public void Ring() => heard.Add("wired");
    }
}
