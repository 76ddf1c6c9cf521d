/*
 * Plays pointer input against buttons and drop-downs shown in an interface host, then checks
 * scale, clicks and reported choices.
 */
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;

namespace Brambleway.Engine.Tests.Ui;

public sealed class ControlTests : IDisposable
{
    private readonly InterfaceHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AButtonIsSquashedWhileHeldWithoutSpoilingATween()
    {
        var button = _host.Show("{UiRect: {Size: 100}, UiImage: {}, UiButton: {PressedScale: 0.5}}");

        _host.Press(button);
        Assert.Equal(0.5f, button.LocalScale.X);
        button.ScaleTo(new Vector3(3), 0.2f);
        _host.Advance(0.5);
        // The squash is a factor on top of the scale the tween sets: 3 × 0.5 while held. Releasing
        // takes only the factor away and leaves the tween's 3.
        Assert.Equal(1.5f, button.LocalScale.X);

        _host.Release();
        _host.Advance(0.5);
        Assert.Equal(3, button.LocalScale.X);
    }

    [Fact]
    public void AButtonThatIsNotPressableNeitherMovesNorClicks()
    {
        var button = _host.Show("{UiImage: {}, UiButton: {Pressable: false}}");
        button.Require<UiButton>().Clicked += () => Assert.Fail("Clicked.");

        _host.Click(button);

        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void ADropDownOpensAboveLaterSiblingsAndReportsOnlyAChange()
    {
        var menu = _host.Show("""
            UiRect: {Size: [300, 80]}
            UiImage: {}
            UiDropDown: {Options: [A, B]}
            children: [{name: Caption, UiText: {}}]
            """);
        // This later sibling covers the area from -350 to -50, just below the menu. Clicks on the
        // options would land on it if the list did not open above it.
        _host.Show("{position: [0, -200], UiRect: {Size: 300}, UiImage: {}}");
        var changes = new List<int>();
        menu.Require<UiDropDown>().Changed += changes.Add;

        // A is already chosen, so picking it reports nothing; B reports index 1; the backdrop
        // closes the list without a choice. The list must be gone after each click.
        foreach (var choice in new[] { "List/Options/A", "List/Options/B", "List/Backdrop" })
        {
            _host.Click(menu);
            _host.Click(menu.Require(choice));
            Assert.Null(menu.Find("List"));
        }

        Assert.Equal([1], changes);
        Assert.Equal("B", menu.Require("Caption").Require<UiText>().Text);
    }
}
