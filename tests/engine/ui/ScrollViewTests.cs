/*
 * Drags, flings, wheels and clicks a horizontal scroll view of 500 with 25 buttons of 100 in it,
 * so there are 2000 units to scroll. The view starts inactive and each test activates it, which
 * lets one set a position while it is hidden. Buttons record their index when clicked.
 */
using Brambleway.Engine.Ui;

namespace Brambleway.Engine.Tests.Ui;

public sealed class ScrollViewTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly InterfaceHost _host = new();
    private readonly List<int> _clicked = [];
    private readonly UiScrollView _view;

    public ScrollViewTests()
    {
        _view = _host.Show("""
            active: false
            UiRect: {Size: [500, 100]}
            UiScrollView: {Horizontal: true}
            children: [{name: Viewport, children: [{name: Content, UiRow: {FitContent: true}}]}]
            """).Require<UiScrollView>();
        // The loop variable is new in each round, so each handler keeps its own index.
        foreach (var index in Enumerable.Range(0, 25))
        {
            _host.Create("{UiRect: {Size: 100}, UiImage: {}, UiButton: {}}", _view.Content!.Owner)
                .Require<UiButton>().Clicked += () => _clicked.Add(index);
        }
    }

    /// <summary>
    /// The first entry's middle is at screen X 250 when nothing is scrolled: the view begins at 200
    /// and the entry is 100 wide. Pulling the content past its start makes this negative.
    /// </summary>
    private float Scrolled => 250 - _host.ScreenPoint(_view.Content!.Owner.Children[0]).X;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APositionSetWhileHiddenHoldsAndOnlyVisibleEntriesCanBeClicked()
    {
        _view.HorizontalPosition = 0.5f;
        _view.Owner.Active = true;

        _host.Click(Middle);
        _host.Click(Middle + new Vector2(300, 0));

        // Half of 2000 puts content position 1250 under the middle of the screen, which is entry
        // 12. The second click is 300 to the side, beyond the view's half width of 250.
        Assert.Equal([12], _clicked);
        Assert.Equal(0.5f, _view.HorizontalPosition);
    }

    [Fact]
    public void AFlingCoastsAndNeitherItNorThePressThatStopsItClicks()
    {
        _view.Owner.Active = true;
        _host.Drag(Middle, Middle - new Vector2(180, 0));
        _host.Advance(0.2);
        // More than the 180 dragged, so the content went on moving after the release.
        Assert.InRange(Scrolled, 300, 700);

        _host.Click(Middle);
        var stoppedAt = Scrolled;
        _host.Advance(1);

        Assert.Equal(stoppedAt, Scrolled);
        Assert.Empty(_clicked);
    }

    [Fact]
    public void ContentPulledPastItsEndSpringsBack()
    {
        _view.Owner.Active = true;
        _host.Press(Middle);
        _host.MoveTo(Middle + new Vector2(400, 0));
        // The content follows a pull of 400 by much less than that once it is past its end.
        Assert.InRange(Scrolled, -160, -20);

        _host.Release();
        _host.Advance(1);
        Assert.Equal(0, Scrolled, 0.01);
    }

    [Fact]
    public void TheWheelScrollsARowUnlessTheViewIsDisabled()
    {
        _view.Owner.Active = true;
        _host.TurnWheel(_view.Owner, -100);
        _host.Advance(1);
        Assert.Equal(1, _view.HorizontalPosition, 0.0001);

        _view.Enabled = false;
        _host.TurnWheel(_view.Owner, 3);
        _host.Drag(Middle, Middle + new Vector2(200, 0));
        _host.Advance(1);
        // Still at the far end, so neither the wheel nor the drag moved the disabled view.
        Assert.Equal(2000, Scrolled, 0.1);
    }

    [Fact]
    public void ContentThatShrinksStaysInView()
    {
        _view.Owner.Active = true;
        _view.HorizontalPosition = 1;

        // Two entries remain, 200 wide in a view of 500, so nothing is left to scroll. The
        // position is read without a step in between.
        foreach (var entry in _view.Content!.Owner.Children.Skip(2))
        {
            entry.Active = false;
        }

        Assert.Equal(0, Scrolled, 0.01);
        Assert.Equal(0, _view.HorizontalPosition);
    }
}
