/*
 * Queues a whole press, drag and release before the first frame, then steps through it. Each
 * button change comes with the position set just before it, 10 for the press and 20 for the
 * release, and the last move gets a third frame.
 */
using Brambleway.Engine.Inputs;

namespace Brambleway.Engine.Tests.Inputs;

public sealed class InputTests
{
    [Fact]
    public void ADragThatFallsInsideOneFrameIsSeenWholeAndInItsPlaces()
    {
        using var host = new TestHost();
        host.Input.MovePointer(new Vector2(10, 0));
        host.Input.SetPointer(down: true);
        host.Input.MovePointer(new Vector2(20, 0));
        host.Input.SetPointer(down: false);
        host.Input.MovePointer(new Vector2(30, 0));

        foreach (var expected in new[] { (10f, true, false), (20, false, true), (30, false, false) })
        {
            host.Step();
            Assert.Equal(expected, (Input.PointerPosition.X, Input.PointerPressed, Input.PointerReleased));
        }
    }
}
