/*
 * Checks how UIManager opens, reuses and destroys windows, and how fades, toasts, the coin counter
 * and speech bubbles behave over time. Tests advance the game clock to just before and just after
 * a deadline, so the sums of the steps matter. Talk and TextOf are shared helpers that open a
 * plain bubble and read a view's text.
 */
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Tests.Framework.Windows;

public sealed class WindowTests
{
    [Fact]
    public void AHiddenWindowIsReusedAndOneThatShowsIsLeftAlone() => GameHost.Play(game =>
    {
        var first = Talk("one");
        Assert.Same(first, Talk("two"));
        // Opening a window that already shows returns it with its old text; the new text is taken
        // only after it was hidden.
        Assert.Equal("one", TextOf(first));

        UIManager.CloseWindow<TalkView>();
        Assert.False(game.Shows<TalkView>());
        Assert.Same(first, Talk("three"));
        Assert.Equal("three", TextOf(first));

        // IsForever keeps this window through CloseAllWindows(true), which destroys the hidden
        // bubble. The step lets the frame pass before the destruction is checked.
        UIManager.OpenWindow<FadeView>(siblingIndex: 0).IsForever = true;
        UIManager.CloseAllWindows(true);
        game.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal(0, game.Window<FadeView>().Owner.PlaceInParent);
    });

    [Fact]
    public void AFadeThatReplacesAnotherInOneFrameStillClearsAndCallsBackOnce() => GameHost.Play(game =>
    {
        var calls = new List<string>();
        UIManager.OpenWindow<FadeView>();
        UIManager.CloseAllWindows(true);
        UIManager.OpenWindow<FadeView>().Hide(() => calls.Add("first"));
        game.Advance(0.5);

        // The second Hide replaces the first and starts the time anew. At 0.9 seconds after it
        // nothing has been called, though 1.4 have passed since the first; by 1.1 seconds only
        // "second" is reported.
        game.Window<FadeView>().Hide(() => calls.Add("second"));
        game.Advance(0.9);
        Assert.Empty(calls);
        game.Advance(0.2);

        Assert.Equal(["second"], calls);
        Assert.Null(UIManager.UiRoot.Find("FadeView"));
    });

    [Fact]
    public void ToastsRiseNewestOnTopAndHandTheirOrderBack() => GameHost.Play(game =>
    {
        MessageBox.Create("one");
        game.Advance(1.4);
        MessageBox.Create("two");
        var toasts = Scenes.FindAll<MessageBox>();
        Assert.Equal([20, 21], toasts.Select(toast => toast.Get<UiCanvas>()!.DrawOrder));
        // Rounded to tens: the older toast has risen 200 above the newer one in its 1.4 seconds.
        Assert.Equal([600, 400], toasts.Select(toast => MathF.Round(toast.Owner.LocalPosition.Y / 10) * 10));

        game.Advance(0.2);
        Assert.Equal("two", TextOf(Assert.Single(Scenes.FindAll<MessageBox>())));
        EventListenerManager.SendEvent("RemoveMessageBox");
        // The first toast has gone by itself at 1.6 seconds and the first event removes the other.
        // This one finds none, and must not push the next draw order below 20.
        EventListenerManager.SendEvent("RemoveMessageBox");

        Assert.Empty(Scenes.FindAll<MessageBox>());
        Assert.Equal(20, MessageBox.DefaultLayer);
    });

    [Fact]
    public void CoinsAreStoredAtOnceAndThenCountedUpAndFlownIn() => GameHost.Play(game =>
    {
        PlayerData.CoinCount = 120;
        var counter = UIManager.OpenWindow<CoinView>();
        var coins = counter.Owner.Require("CoinFlyNode").Children;

        EventListenerManager.SendEvent("CoinAdd", 50, Vector3.Zero);
        // 120 plus 50 is stored at once, while the display still shows the old sum and catches up
        // during the flight.
        Assert.Equal((170, "120"), (PlayerData.CoinCount, TextOf(counter)));
        game.Advance(0.2);
        Assert.Same(coins[0], Assert.Single(coins, coin => coin.Active));
        game.Advance(1.1);

        Assert.Equal("170", TextOf(counter));
        Assert.All(coins, coin => Assert.False(coin.Active));
        Assert.True(Vector3.Distance(game.Part<CoinView>("Icon").Position, coins[^1].Position) < 0.01f);
    });

    [Fact]
    public void AClosedCounterNeitherPaysNorCountsOn() => GameHost.Play(game =>
    {
        var closed = UIManager.OpenWindow<CoinView>().Owner.GetInChildren<UiText>()!;
        EventListenerManager.SendEvent("CoinAdd", 100, Vector3.Zero);
        game.Advance(0.2);
        UIManager.CloseWindow<CoinView>(true);
        UIManager.OpenWindow<CoinView>();

        EventListenerManager.SendEvent("CoinAdd", 50, Vector3.Zero);
        game.Advance(2);

        // The closed counter must no longer listen: 100 plus 50 makes 150, whereas a second
        // payment of the 50 would make 200.
        Assert.Equal(150, PlayerData.CoinCount);
        // The old text had begun to count but stays where closing stopped it, although the two
        // seconds would have sufficed to reach 100.
        Assert.InRange(int.Parse(closed.Text), 1, 30);
    });

    [Fact]
    public void AMirroredBubbleFollowsItsSpeakerLegiblyUntilItsTimeIsUp() => GameHost.Play(game =>
    {
        game.Create("{tag: MainCamera, position: [0, 0, -10], Camera: {halfHeight: 4}}");
        var speaker = new SceneObject();
        var bubble = UIManager.OpenWindow<TalkView>(-1, "ui_error_1", speaker, 1f, true, 0f, 1f, true);
        // Moved after the bubble was opened, so the position below holds only if the bubble keeps
        // following.
        speaker.Position = Vector3.UnitX;
        game.Advance(0.9);

        var node = game.Part<TalkView>("DialogNode");
        Assert.True(Vector3.Distance(new(2, 2, 0), node.Position) < 0.01f);
        // The node is mirrored by a negative X scale, and the text inside must end up positive or
        // it would read backwards.
        Assert.True(node.Scale.X < 0 && game.Part<TalkView>("Text").Scale.X > 0);
        Assert.StartsWith("No connection", TextOf(bubble));
        game.Advance(0.2);
        Assert.False(game.Shows<TalkView>());
    });

    /// <summary>
    /// Lasts nine seconds, so that a bubble does not run out during a test, and has no speaker to
    /// follow.
    /// </summary>
    private static TalkView Talk(string text) =>
        UIManager.OpenWindow<TalkView>(-1, text, null!, 9f, false, 0f, 0f, false);

    private static string TextOf(Component view) => view.Owner.GetInChildren<UiText>()!.Text;
}
