using Brambleway.Engine.Graphs;

namespace Brambleway.Engine.Tests.Graphs;

public sealed class GraphTreeTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so clocks add up without error.
    /// </summary>
    private readonly TestHost _host = new() { FrameLength = 0.125 };
    private readonly List<string> _done = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void InstantTasksWaitForTheGraphPhaseAndThenChainAcrossNodesAndTrees()
    {
        var second = NewTree().Then(Note("other tree"));
        var tidying = NewTree().Then(Note("tidy"));
        tidying.Order = -1;
        var first = NewTree().Then(Note("a"), new Call(second.Start)).Then(Note("b"));

        first.Start();
        tidying.Start();
        Assert.Empty(_done);
        _host.Step();

        // One step runs it all: the lower Order goes first although started later, and the tree
        // started by a task still gets its turn in the same frame.
        Assert.Equal(["tidy", "a", "b", "other tree"], _done);
        Assert.False(first.IsPlaying);
    }

    [Fact]
    public void GroupsNestAndEndWithTheirSlowestTask()
    {
        var tree = NewTree();
        tree.Then(
            TaskGroup.AtOnce(
                TaskGroup.InOrder(Pause(0.5f), Stamp(), Pause(0.5f)),
                TaskGroup.InOrder(Pause(0.25f), Stamp())),
            Stamp());

        tree.Start();
        _host.Advance(2);

        // In eighths of a second: the short branch stamps at 0.25 s, the long one at 0.5 s, and
        // the last stamp waits for the long branch to end at 1 s.
        Assert.Equal(["2", "4", "8"], _done);
        Call Stamp() => new(() => _done.Add($"{tree.Clock * 8}"));
    }

    [Fact]
    public void StartingAgainBeginsAfreshAndADestroyedTreeStops()
    {
        var tree = NewTree().Then(Note("begin"), Pause(1), Note("end"));
        tree.Start();
        _host.Advance(0.75);
        tree.Start();
        // By now 1.5 s have passed in all, so "end" would be there if the pause had kept its first
        // 0.75 s.
        _host.Advance(0.75);
        tree.Owner.Destroy();
        _host.Advance(2);

        Assert.Equal(["begin", "begin"], _done);
    }

    [Fact]
    public void ATreeThatNeverWokeStopsWithItsObject()
    {
        // The object is inactive from the start, so stopping cannot rest on the tree having been
        // woken.
        var tree = new SceneObject { Active = false }.Add<GraphTree>().Then(Pause(1), Note("end"));
        tree.Start();
        _host.Step();
        tree.Owner.Destroy();
        _host.Advance(2);

        Assert.Empty(_done);
    }

    [Fact]
    public void ANodeHoldsItsTreeUntilAnOutputIsChosen()
    {
        var tree = NewTree()
            .Then(new Fork { Outputs = ["left", "right"] })
            .Then(new TaskNode { Name = "left", Tasks = [Note("left")] })
            .Then(new TaskNode { Name = "right", Tasks = [Note("right")], Outputs = ["Fork"] });
        tree.Start();
        _host.Step(3);
        tree.Continue(1);
        _host.Step(3);

        Assert.Equal(["right"], _done);
        Assert.IsType<Fork>(tree.Current);
    }

    [Fact]
    public void ABrokenTaskIsReportedAndTheTreeGoesOn()
    {
        NewTree().Then(new Call(() => throw new InvalidOperationException()), Note("after")).Start();

        // The action throws before Call reaches End, so the tree itself has to move on from the
        // failed task.
        _host.ExpectFault(() => _host.Step());

        Assert.Equal(["after"], _done);
    }

    [Theory]
    [InlineData(false, false, 5)]
    [InlineData(true, false, 3)]
    [InlineData(false, true, 5)]
    public void ATreeFromDataMovesItsAgentUntilTheMotionEndsOrIsDestroyed(bool destroyed, bool hidden, float x)
    {
        var root = _host.Create("""
            GraphTree:
              agent: Cart
              blackboard: { way: [5, 0] }
              nodes:
                - TaskNode:
                    tasks:
                      - CurveMotionTask: { to: { variable: way }, seconds: 1, curve: linear }
                      - SetActiveTask: { agentObject: Flag }
            children:
              - { name: Cart, position: [1, 0] }
              - { name: Flag, active: false }
            """);
        var (cart, flag) = (root.Require("Cart"), root.Require("Flag"));
        root.Require<GraphTree>().Start();
        // The first step begins the motion and four more make 0.5 s, so the cart is halfway from 1
        // to 5, at x = 3.
        _host.Step(5);
        Assert.False(flag.Active);

        if (destroyed)
        {
            // Taking the motion away must count as its end: the cart stays at 3 and the next task
            // still runs.
            cart.Require<CurveMotion>().DestroyNow();
        }

        // A hidden cart must still arrive at 5 and let the tree go on.
        cart.Active = !hidden;
        _host.Advance(1);

        Assert.Equal(x, cart.LocalPosition.X, 0.001f);
        Assert.True(flag.Active);
        Assert.Null(cart.Get<CurveMotion>());
    }

    private static GraphTree NewTree() => new SceneObject().Add<GraphTree>();

    private static WaitTask Pause(float seconds) => new() { Seconds = seconds };

    private Call Note(string text) => new(() => _done.Add(text));

    private sealed class Call(Action action) : GraphTask
    {
        protected override void OnBegin()
        {
            action();
            End();
        }
    }

    private sealed class Fork : GraphNode
    {
        public override int MaxOutputs => 2;

        /// <summary>
        /// Running without ever finishing keeps the tree here until Continue picks an output.
        /// </summary>
        protected override NodeStatus OnBegin(SceneObject agent, Blackboard blackboard) => NodeStatus.Running;
    }
}
