/*
 * Checks the order of component callbacks, destruction, scene changes, messages and world
 * placement. The callback tests attach a Recorder, which writes what it hears to the log, step the
 * host by a frame and compare the log. AssertHeard empties the log after comparing, so each call
 * covers what was heard since the log was last cleared.
 */
namespace Brambleway.Engine.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// Templates name Recorder as text, so its assembly is registered before a test creates one.
    /// The host already exists here, since field initialisers run before the constructor body.
    /// </summary>
    public LifecycleTests() => TypeCatalog.Register(typeof(Recorder).Assembly);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATemplateWakesInsideTheCallAndAllOfItStartsBeforeAnyUpdate()
    {
        _host.Create("{ name: a, Recorder: , children: [{ name: b, Recorder: }] }");
        AssertHeard("a wake, a enable, b wake, b enable");

        _host.Step();
        AssertHeard("a start, b start, a update, b update, a late, b late");
    }

    [Fact]
    public void AnInactiveObjectWakesOnActivationAndADisabledComponentNeverStarts()
    {
        // Two things hold b back: its inactive parent and its own component's flag. Activating a
        // wakes b, but enabling and starting still wait for the flag.
        var a = _host.Create("{ name: a, active: false, children: [{ name: b, Recorder: { enabled: false } }] }");
        _host.Step();
        AssertHeard("");

        a.Active = true;
        _host.Step();
        AssertHeard("b wake");

        a.Require("b").Require<Recorder>().Enabled = true;
        // Going inactive before the next step leaves b no frame to start in, so the log shows no
        // start between enable and disable.
        a.Active = false;
        _host.Step();
        AssertHeard("b enable, b disable");
    }

    [Fact]
    public void DestructionWaitsForTheLateUpdatesUnlessItIsImmediate()
    {
        var a = _host.Create("{ name: a, Recorder: , children: [{ name: b, Recorder: }] }");
        var b = a.Require("b");
        var c = _host.Create("{ name: c, Recorder: }");
        _host.Step();
        _host.LogEntries.Clear();

        b.Destroy();
        Assert.True(b.IsAlive());
        // A destroyed object is lost to searches at once, though it stays alive and keeps its
        // callbacks until the frame ends.
        Assert.Null(a.Find("b"));
        // Recorder logs before it runs the action, so c's last callbacks come right after "a
        // update", and c gets no update of its own.
        a.Require<Recorder>().On["update"] = c.DestroyNow;
        _host.Step();

        AssertHeard("a update, c disable, c destroy, b update, a late, b late, b disable, b destroy");
        Assert.False(b.IsAlive());
        Assert.Empty(a.Children);
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnCallback()
    {
        new SceneObject("a").Add<Recorder>().On["update"] = () => throw new FormatException();
        new SceneObject("b").Add<Recorder>();

        Assert.IsType<FormatException>(_host.ExpectFault(() => _host.Step()));
        // What follows the throw must still run: b's update in the same frame, and even the late
        // update of a itself.
        Assert.Contains("b update", _host.LogLines);
        Assert.Contains("a late", _host.LogLines);
    }

    [Fact]
    public void ASceneReplacesAllButTheKeptObjectsAtTheEndOfTheFrame()
    {
        _host.AddResource("Next.yaml", "children: [{ name: new, Recorder: }]");
        Scenes.AddSource(Resources.Library);
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        new SceneObject("old").Add<Recorder>();
        _host.Step();
        _host.LogEntries.Clear();

        Scenes.Load("Next");
        _host.Step();

        // The old scene finishes its frame before it goes. The new one wakes within the same step
        // but has not started yet.
        AssertHeard("old update, old late, old disable, old destroy, new wake, new enable");
        Assert.Equal(["kept", "new"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void WhatCallbacksMoveOrMakeWhileASceneEndsIsEitherWholeOrGone()
    {
        _host.AddResource("Next.yaml", "children: []");
        Scenes.AddSource(Resources.Library);
        var pool = new SceneObject("pool");
        pool.KeepAcrossScenes();
        var old = new SceneObject("old");
        var (child, loose) = (new SceneObject("child", old), new SceneObject("loose"));
        // While old is being destroyed, its callback moves two objects under the kept pool. The
        // root object loose gets away; child belongs to old and goes with it.
        old.Add<Recorder>().On["destroy"] = () => Array.ForEach([child, loose], part => part.SetParent(pool));

        Scenes.LoadNow("Next");
        // Added under a parent that the load has already ended, so it must be gone as well after
        // the step.
        var straggler = new SceneObject("straggler", old);
        _host.Step();

        Assert.Equal([loose], pool.Children);
        Assert.Equal((true, false, false), (loose.IsAlive(), child.IsAlive(), straggler.IsAlive()));
    }

    [Fact]
    public void AFaultyOrMissingSceneLeavesTheCurrentOneInPlace()
    {
        _host.AddResource("Bad.yaml", "children: [{ name: new, Recorder: { nonsense: 1 } }]");
        Scenes.AddSource(Resources.Library);
        var old = new SceneObject("old");

        Assert.Throws<DataException>(() => Scenes.LoadNow("Bad"));
        Assert.False(Scenes.LoadNow("Nowhere"));

        Assert.Equal([old], Scenes.Roots);
        // The log holds no "new wake", so the faulty scene failed before its Recorder woke.
        AssertHeard("There is no scene named 'Nowhere'.");
    }

    [Fact]
    public void MessagesReachMethodsByNameAndQuittingPausesFirst()
    {
        _host.Create("{ name: a, children: [{ name: b, Recorder: }] }");
        _host.LogEntries.Clear();

        // Send finds the private method Hear by its name and returns false when no component has
        // such a method. The object itself is found by path or by bare name.
        Assert.True(Scenes.Find("a/b")!.Send("Hear", "hello"));
        Assert.False(Scenes.Find("b")!.Send("Shout", "hello"));
        _host.World.Quit();

        AssertHeard("b heard hello, b pause, b quit");
    }

    [Fact]
    public void WorldPlacementFollowsTheParentsAndSurvivesAChangeOfParent()
    {
        var parent = _host.Create("{ position: [1, 2], rotation: 90, scale: 2, children: [{ position: [1, 0] }] }");
        var child = parent.Children[0];
        // The child's (1, 0) is scaled to (2, 0), turned to (0, 2) and moved to (1, 4).
        AssertNear(new Vector3(1, 4, 0), child.Position);

        parent.LocalPosition = Vector3.Zero;
        AssertNear(new Vector3(0, 2, 0), child.Position);

        child.Position = new Vector3(-4, 0, 0);
        // The same steps backwards: (-4, 0) turned back by 90 degrees is (0, 4), and halved it is
        // (0, 2).
        AssertNear(new Vector3(0, 2, 0), child.LocalPosition);

        // Without a parent the local values must carry what the parent gave before, its turn of 90
        // and its scale of 2.
        child.SetParent(null, keepWorldPlacement: true);
        AssertNear(new Vector3(-4, 0, 0), child.LocalPosition);
        AssertNear(new Vector3(0, 0, 90), child.LocalAngles);
        AssertNear(new Vector3(2), child.LocalScale);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, found {actual}.");

    private void AssertHeard(string expected)
    {
        Assert.Equal(expected, string.Join(", ", _host.LogLines));
        _host.LogEntries.Clear();
    }
}
