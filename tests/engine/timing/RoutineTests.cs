/*
 * Pins down the frame in which routines and repeated calls go on, by noting the frame number at
 * each step and comparing the list. Frames last 0.1 s, so waits in seconds turn into whole frames.
 */
using System.Collections;

namespace Brambleway.Engine.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost _host = new() { FrameLength = 0.1 };
    private readonly List<int> _frames = [];
    /// <summary>
    /// Initialisers run in written order, so the host exists before this object is made.
    /// </summary>
    private readonly Runner _runner = new SceneObject().Add<Runner>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachKindOfWaitEndsInItsFrame()
    {
        IEnumerator Pause(float seconds)
        {
            yield return Wait.Seconds(seconds);
        }

        IEnumerator Steps()
        {
            Mark();
            yield return null;
            Mark();
            yield return Wait.EndOfFrame;
            Mark();
            yield return Pause(0.3f);
            Mark();
            yield return _runner.StartRoutine(Pause(0.2f));
            Mark();
            yield return Wait.Until(() => GameTime.Frame == 9);
            Mark();
        }

        var routine = _runner.StartRoutine(Steps());
        _host.Step(12);

        // The first part runs inside StartRoutine, in frame 0. A null waits one frame, the end of
        // the frame is still frame 1, and 0.3 s leads to 4. Waiting for a separately started
        // routine of 0.2 s takes three frames, not two, hence 7.
        Assert.Equal([0, 1, 1, 4, 7, 9], _frames);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void StoppedGameTimeHoldsGameWaitsButNotRealOnes()
    {
        // Slightly under two frames, so rounding cannot push the wait into frame 3. The game wait
        // begun in frame 2 stands still until frame 10 and ends in 12.
        var later = GameTime.Real + 0.199;

        IEnumerator Steps()
        {
            yield return Wait.Until(() => GameTime.Real >= later);
            Mark();
            yield return Wait.Seconds(0.2f);
            Mark();
        }

        GameTime.Scale = 0;
        _runner.StartRoutine(Steps());
        _host.Step(10);
        GameTime.Scale = 1;
        _host.Step(10);

        Assert.Equal([2, 12], _frames);
    }

    [Fact]
    public void DeactivationEndsRoutinesWithTheirCleanUpAndOnlyDestructionEndsCalls()
    {
        var cleanedUp = false;
        IEnumerator Steps()
        {
            try
            {
                yield return Wait.Seconds(0.5f);
                Assert.Fail("The routine outlived its object's activity.");
            }
            finally
            {
                cleanedUp = true;
            }
        }

        _runner.StartRoutine(Steps());
        _runner.CallEvery(0.3f, Mark, firstAfter: 0.1f);
        _runner.Owner.Active = false;
        _host.Step(8);
        _runner.Owner.Destroy();
        _host.Step(8);

        Assert.True(cleanedUp);
        // Calls go on while the object is inactive, at 0.1 s and then each 0.3 s. The next would
        // fall in frame 10, after the destruction.
        Assert.Equal([1, 4, 7], _frames);
    }

    private void Mark() => _frames.Add(GameTime.Frame);

    private sealed class Runner : Component;
}
