/*
 * Checks tweens and sequences by stepping a host in frames of 0.1 s and comparing values with what
 * the elapsed time should give. Most tests drive the one float field through To, which is linear
 * so that expected values can be worked out by hand, and collect callbacks as strings, so that
 * their order and absence can be checked too.
 */
using Brambleway.Engine.Tweens;

namespace Brambleway.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost _host = new() { FrameLength = 0.1 };
    private readonly List<string> _calls = [];
    private float _value;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The values follow from the usual formulas at 0.25: OutQuad is 1 - 0.75² = 0.4375, and
    /// InOutQuart is 8 × 0.25⁴ = 0.03125. InBack is negative because it first pulls back below the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.OutQuad, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.125f)]
    [InlineData(Ease.InCubic, 0.015625f)]
    [InlineData(Ease.InOutQuart, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.76270f)]
    [InlineData(Ease.OutSine, 0.38268f)]
    [InlineData(Ease.InBack, -0.06414f)]
    [InlineData(Ease.OutBack, 0.81741f)]
    [InlineData(Ease.OutBounce, 0.47266f)]
    public void EasesHaveTheirUsualShape(Ease ease, float atAQuarter) =>
        Assert.Equal(atAQuarter, ease.At(0.25f), 1e-4f);

    [Fact]
    public void TheStartValueIsReadWhenTheDelayIsOver()
    {
        To(10, 1).Delayed(0.25f).Named("fade").WhenDone(() => _calls.Add($"done {Tween.IsPlaying("fade")}"));
        _host.Step(2);
        Assert.True(Tween.IsPlaying("fade"));
        // Set after 0.2 s, while the 0.25 s delay still runs. At 0.5 s a quarter of the way from 6
        // to 10 gives 7; a start read at creation would give 2.5.
        _value = 6;
        _host.Step(3);
        Assert.Equal(7, _value, 1e-3f);
        _host.Advance(2);
        Assert.Equal(10, _value);
        // Inside its own completion callback the tween already counts as not playing.
        Assert.Equal(["done False"], _calls);
    }

    [Fact]
    public void KillingOrLosingTheOwnerStopsWithoutCompletion()
    {
        var killed = To(10, 1).WhenDone(() => _calls.Add("killed"));
        var owner = new SceneObject();
        owner.ScaleTo(2, 1).WhenDone(() => _calls.Add("orphan"));
        Tween.After(owner, 0.8f, () => _calls.Add("orphan's call"));
        _host.Step(5);
        killed.Kill();
        owner.Destroy();
        _host.Advance(1);
        Assert.Equal(5, _value, 1e-3f);
        Assert.Empty(_calls);
    }

    [Fact]
    public void StoppedTimeHoldsAllButRealTimeAndInstantTweens()
    {
        GameTime.Scale = 0;
        // A length of zero needs no time to pass, so the value arrives although the clock stands
        // still.
        To(3, 0);
        Tween.After(null, 0.3f, () => _calls.Add("game"));
        Tween.After(null, 0.3f, () => _calls.Add("real")).OnRealTime();
        _host.Step(3);
        Assert.Equal(["real"], _calls);
        Assert.Equal(3, _value);
    }

    [Fact]
    public void ALongFramePlaysEveryStepOfASequenceInOrder()
    {
        var other = new SceneObject();
        new Sequence()
            .Then(To(1, 0.02f)).Alongside(other.ScaleTo(3, 0.04f))
            .Call(() => _calls.Add($"{_value} {other.LocalScale.X}"))
            .Wait(0.01f)
            .Then(To(2, 0.1f));
        // One frame of 0.1 s covers it all: the first pair ends with its longer part at 0.04 s,
        // the wait at 0.05 s, and the remaining 0.05 s is half of the last tween, from 1 to 2. The
        // call must see both ends of the pair.
        _host.Step();
        Assert.Equal(["1 3"], _calls);
        Assert.Equal(1.5f, _value, 1e-3f);
    }

    [Fact]
    public void ALoopingSequenceRepeatsItsCallsUntilOneKillsIt()
    {
        var sequence = new Sequence().Looped();
        sequence.Then(To(4, 0.4f)).Call(() => _calls.Add("round")).Call(() =>
        {
            if (_calls.Count == 3)
            {
                sequence.Kill();
            }
        }).Call(() => _calls.Add("after"));
        _host.Step(5);
        // The first round took 0.4 s, and 0.1 s of the second gives 1, so a repeat starts again
        // from 0 and not from the 4 it reached.
        Assert.Equal(1, _value, 1e-3f);
        _host.Advance(2);
        // The kill comes at the third entry and takes effect within the round, so the second
        // "after" is not called.
        Assert.Equal(["round", "after", "round"], _calls);
        Assert.Equal(4, _value);
    }

    [Fact]
    public void AShakeEndsWhereItBegan()
    {
        var bell = new SceneObject { LocalAngles = new Vector3(0, 0, 40) };
        bell.Shake(1, new Vector3(0, 0, 30), swingsPerSecond: 10, unevenness: 0.2f);
        _host.Step(7);
        // The range is 40 plus 24 to 30, with a little slack: the strength of 30 less at most the
        // unevenness of a fifth.
        Assert.InRange(bell.LocalAngles.Z, 63.9f, 70.1f);
        _host.Step(3);
        Assert.Equal(40, bell.LocalAngles.Z, 1e-3f);
    }

    [Fact]
    public void AFailingTweenEndsAloneAndRunningOnesAllocateNothing()
    {
        Tween.Count(null, 0, 5, 1, _ => throw new InvalidOperationException());
        new Sequence().Then(new SceneObject().MoveTo(Vector3.One, 0.3f)).Then(To(1, 0.3f)).Looped();
        _host.ExpectFault(() => _host.Step());
        // The looping sequence lasts 0.6 s, so this plays a full round before measuring. It runs
        // outside ExpectFault, so the failed tween may not throw again.
        _host.Advance(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Advance(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Tween To(float target, float seconds) =>
        Tween.Value(null, () => _value, value => _value = value, target, seconds).Eased(Ease.Linear);
}
