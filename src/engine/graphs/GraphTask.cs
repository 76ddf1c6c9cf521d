namespace Brambleway.Engine.Graphs;

/// <summary>Something a tree does, at once or over several frames, until it calls <see cref="End"/>.</summary>
public abstract class GraphTask
{
    private float _startedAt;

    public bool IsRunning { get; private set; }

    /// <summary>Seconds on the tree's clock since the task started; 0 while it does not run.</summary>
    public float Elapsed => IsRunning ? Tree.Clock - _startedAt : 0;

    /// <summary>A short description for people reading a tree or its errors.</summary>
    public virtual string Summary => GetType().Name;

    protected GraphTree Tree { get; private set; } = null!;

    /// <summary>Ends the task with success. Harmless once the tree has been stopped.</summary>
    protected void End() => IsRunning = false;

    protected abstract void OnBegin();

    /// <summary>Runs once a frame, from the frame after <see cref="OnBegin"/> until the task ends.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Runs when the tree is stopped before the task has ended.</summary>
    protected virtual void OnInterrupted() { }

    private protected virtual void Prepare() { }

    internal void Begin(GraphTree tree)
    {
        Tree = tree;
        _startedAt = tree.Clock;
        IsRunning = true;
        Run(first: true);
    }

    internal void Update()
    {
        if (IsRunning)
        {
            Run(first: false);
        }
    }

    internal void Interrupt()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        OnInterrupted();
    }

    private void Run(bool first)
    {
        try
        {
            if (first)
            {
                Prepare();
                OnBegin();
            }
            else
            {
                OnUpdate();
            }
        }
        catch (Exception error)
        {
            // One broken step must not keep a story from reaching its ending.
            End();
            Log.Fault(error);
        }
    }
}
