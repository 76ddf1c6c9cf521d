namespace Brambleway.Foundation.Packing;

/// <summary>A throw-away component that runs a worker thread and reports its end on the main thread.</summary>
public abstract class BackgroundJob : Component
{
    protected Action<string>? onFinished;
    private Exception? _failure;

    protected abstract Thread Worker { get; }

    /// <summary>What the callback is given; read once the worker has ended.</summary>
    protected abstract string Result { get; }

    protected Thread CreateWorker(Action work) => new(() =>
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            // Left to escape, it would end the process.
            _failure = failure;
        }
    });

    protected override void OnStart() => Worker.Start();

    protected override void OnUpdate()
    {
        if (Worker.IsAlive)
        {
            return;
        }

        if (_failure is not null)
        {
            Log.Error(_failure.ToString());
        }

        try
        {
            onFinished?.Invoke(Result);
        }
        finally
        {
            Owner.DestroyNow();
        }
    }
}
