namespace Brambleway.Engine.Graphs;

/// <summary>Runs a task that is made only when its turn comes, and afresh in every run.</summary>
public sealed class DeferredTask(Func<GraphTask> make) : GraphTask
{
    private GraphTask? _task;

    protected override void OnBegin()
    {
        _task = make();
        _task.Begin(Tree);
        EndWithTask();
    }

    protected override void OnUpdate()
    {
        _task!.Update();
        EndWithTask();
    }

    protected override void OnInterrupted() => _task?.Interrupt();

    private void EndWithTask()
    {
        if (!_task!.IsRunning)
        {
            End();
        }
    }
}
