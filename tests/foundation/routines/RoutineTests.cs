/*
 * Writes a short record of what ran in which frame and compares it with an expected string. Say
 * adds a word to _heard, and Listen adds a bar before each frame it steps, so the text between two
 * bars belongs to one frame. The first tests use the queues of a RoutineManager. The others run
 * routines built by RoutineRunner, which RoutineExecutor carries out before calling back.
 */
using System.Collections;
using Brambleway.Engine.Web;
using Brambleway.Foundation.Routines;

namespace Brambleway.Foundation.Tests.Routines;

public class RoutineTests : FoundationTest
{
    private readonly RoutineManager _manager;
    private string _heard = "";

    public RoutineTests() => _manager = new RoutineManager();

    [Fact]
    public void EachQueueGivesOneActionAFrameAfterAllImmediateOnes()
    {
        _manager.QueueAction("a", Say("dropped"));
        _manager.QueueAction("b", Say("b"));
        _manager.ClearQueue("a");
        _manager.QueueAction("a", Say("1"));
        // A null action still uses up the queue's turn, which leaves the second frame empty.
        _manager.QueueAction("a", null);
        _manager.QueueAction("a", Say("2"));
        // An immediate action added by another one runs in the same pass, so j comes before the
        // queues. Queue a then goes before b, although it was cleared and filled again after b.
        _manager.ImmediateAction(Say("i") + (() => _manager.ImmediateAction(Say("j"))));
        Assert.Equal("|ij1b||2", Listen(3));
    }

    [Fact]
    public void OpeningAQueueDoesNotEndThePassButAnExceptionDoes()
    {
        // The new queue is opened while the queues are being gone through. Queue b still gets its
        // turn in that frame, and the new queue waits.
        _manager.QueueAction("a", () => _manager.QueueAction("new", Say("n")));
        _manager.QueueAction("a", () => throw new InvalidOperationException());
        _manager.QueueAction("b", Say("1"));
        _manager.QueueAction("b", Say("2"));
        Assert.Equal("|1", Listen(1));
        // The exception ends the pass before b and the new queue are reached. The action that
        // threw is used up, so the next frame goes on with "2n".
        Host.ExpectFault(() => Host.Step());
        Assert.Equal("|1|2n", Listen(1));
    }

    [Theory]
    [InlineData("one by one", 0, "a|b|.|||")]
    [InlineData("with delay", 1, "a||b||.|")]
    [InlineData("with delay", 0, "a|||||")]
    [InlineData("after", 1, "||x.|||")]
    [InlineData("between", 1, "a||b.|||")]
    [InlineData("interval", 1, "||?||?.|")]
    [InlineData("every frame", 0, "|?|?.|||")]
    public void BuiltRoutinesKeepTheirRhythm(string kind, float timeScale, string expected)
    {
        const float twoFrames = 0.2f;
        Host.FrameLength = 0.1;
        GameTime.Scale = timeScale;
        var calls = 0;
        var routine = kind switch
        {
            "one by one" => RoutineRunner.ActionOneByOne([Say("a"), Say("b")]),
            "with delay" => RoutineRunner.ActionOneByOneWithDelay([Say("a"), Say("b")], twoFrames),
            "after" => RoutineRunner.ActionAfterDelay(word => _heard += word, twoFrames, "x"),
            "between" => RoutineRunner.DelayBetweenActions(Say("a"), twoFrames, Say("b")),
            "interval" => RoutineRunner.InfiniteDoOneAction(TrueOnce, twoFrames),
            _ => RoutineRunner.EveryFrameDoOneAction(TrueOnce),
        };
        RoutineExecutor.Create(routine, Say("."));
        Assert.Equal(expected, Listen(5));

        bool TrueOnce()
        {
            _heard += "?";
            // True on the first call and false on the second, so the endless routines stop after
            // two calls.
            return ++calls < 2;
        }
    }

    [Fact]
    public void TheWebLoaderHandsOverFailedRequestsToo()
    {
        RunToEnd(RoutineRunner.WebLoader("file://" + Folder.Write("a", "text"), call => _heard += call.Text));
        // A missing file is reported to the callback as status 404 and does not throw.
        RunToEnd(RoutineRunner.WebLoader("file://" + Folder["absent"], call => _heard += call.Status));
        Assert.Equal("text404", _heard);
    }

    [Fact]
    public void AnExecutorWithNothingToWaitForCallsBackAtOnce()
    {
        using var done = WebCall.Get("file://" + Folder["absent"]);
        // The request has to be finished before it is handed over, or the executor would have
        // something to wait for.
        Host.Await(() => done.IsDone);
        RoutineExecutor.Create(done, Say("a"));
        RoutineExecutor.Create((IEnumerator?)null, Say("b"));
        RoutineExecutor.Create((Operation?)null, null);
        // Both words stand before the first bar, so the callbacks ran inside Create. The null
        // callback is accepted, and no executor object stays behind in the scene.
        Assert.Equal("ab|", Listen(1));
        Assert.Equal("RoutineRunner", Assert.Single(Scenes.Roots).Name);
    }

    [Fact]
    public void WaitsOutliveASceneLoadButNotTheirManager()
    {
        Host.AddResource("Next.yaml", "{}");
        Scenes.AddSource(Resources.Library);
        _manager.DoAction([Say("a"), Say("b"), Say("never")]);
        RoutineExecutor.Create(RoutineRunner.ActionAfterDelay(Say("c"), 1), Say("d"));
        Assert.True(Scenes.LoadNow("Next"));
        // Disposing the manager stops its list before "never". The one-second wait does not belong
        // to the manager, so it survives both the scene load and this line.
        _manager.Dispose();
        Host.Advance(2);
        Assert.Equal("abcd", _heard);
    }

    private Action Say(string word) => () => _heard += word;

    private string Listen(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _heard += "|";
            Host.Step();
        }

        return _heard;
    }
}
