using System.Collections;
using Brambleway.Engine.Web;

namespace Brambleway.Foundation.Routines;

// Small routines for any component to start. Delays are in scaled game time.
public partial class RoutineRunner
{
    /// <summary>Runs one action a frame, also those added to the list meanwhile.</summary>
    public static IEnumerator ActionOneByOne(IList<Action> actions) => RunEach(actions, null);

    public static IEnumerator ActionOneByOneWithDelay(IList<Action> actions, float delayTime) =>
        RunEach(actions, delayTime);

    public static IEnumerator ActionAfterDelay(Action action, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        action();
    }

    public static IEnumerator ActionAfterDelay<T>(Action<T> action, float delayTime, T para) =>
        ActionAfterDelay(() => action(para), delayTime);

    public static IEnumerator DelayBetweenActions(Action a, float delayTime, Action b)
    {
        a();
        yield return Wait.Seconds(delayTime);
        b();
    }

    /// <summary>Calls the test after every interval until it answers false.</summary>
    public static IEnumerator InfiniteDoOneAction(Func<bool> action, float interval) => Repeat(action, interval);

    /// <summary>Calls the test in every frame from the next one until it answers false.</summary>
    public static IEnumerator EveryFrameDoOneAction(Func<bool> action) => Repeat(action, null);

    /// <summary>Fetches an address and hands over the finished request, also one that failed.</summary>
    public static IEnumerator WebLoader(string path, Action<WebCall> onSucceed)
    {
        var request = WebCall.Get(path);
        yield return request;
        onSucceed(request);
    }

    private static IEnumerator RunEach(IList<Action> actions, float? delay)
    {
        for (var i = 0; i < actions.Count; i++)
        {
            actions[i]();
            yield return DelayOrFrame(delay);
        }
    }

    private static IEnumerator Repeat(Func<bool> test, float? delay)
    {
        do
        {
            yield return DelayOrFrame(delay);
        }
        while (test());
    }

    private static object? DelayOrFrame(float? delay) => delay is { } seconds ? Wait.Seconds(seconds) : null;
}
