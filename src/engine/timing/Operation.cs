namespace Brambleway.Engine.Timing;

/// <summary>Work that ends in a later frame, such as a request or a load. Routines can yield it.</summary>
public abstract class Operation : Wait
{
    private Action? _whenDone;

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1 : 0;

    public sealed override bool IsOver => IsDone;

    /// <summary>Calls back when the work ends, or at once if it has.</summary>
    public void WhenDone(Action callback)
    {
        if (IsDone)
        {
            callback();
        }
        else
        {
            _whenDone += callback;
        }
    }

    /// <summary>Ends the operation. Call it on the main thread.</summary>
    protected void Finish()
    {
        IsDone = true;
        var callbacks = _whenDone;
        _whenDone = null;
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
        {
            Log.Guard(callback);
        }
    }
}
