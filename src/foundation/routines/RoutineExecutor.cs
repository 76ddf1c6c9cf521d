using System.Collections;

namespace Brambleway.Foundation.Routines;

/// <summary>A throw-away object that waits for an operation or a routine, across scenes, and calls back.</summary>
public class RoutineExecutor : Component
{
    public Action? DoneCallback;

    public static void Create(Operation? ao, Action? callback) =>
        new SceneObject().Add<RoutineExecutor>().Do(ao, callback);

    public static void Create(IEnumerator? routine, Action? callback) =>
        new SceneObject().Add<RoutineExecutor>().Do(routine, callback);

    internal void Do(Operation? ao, Action? callback)
    {
        DoneCallback = callback;
        StartRoutine(_WaitForDone(ao));
    }

    internal void Do(IEnumerator? routine, Action? callback)
    {
        DoneCallback = callback;
        StartRoutine(_WaitForDone(routine));
    }

    // Not left until the start: a scene load asked for in the same frame would come first.
    protected override void OnWake() => Owner.KeepAcrossScenes();

    private IEnumerator _WaitForDone(Operation? ao)
    {
        while (ao is { IsDone: false })
        {
            yield return null;
        }

        Finish();
    }

    private IEnumerator _WaitForDone(IEnumerator? routine)
    {
        if (routine is not null)
        {
            yield return routine;
        }

        Finish();
    }

    private void Finish()
    {
        DoneCallback?.Invoke();
        Owner.Destroy();
    }
}
