namespace Brambleway.Content.Promises;

/// <summary>
/// A value that comes later, or the error that came in its place. The first outcome holds. Main thread only.
/// </summary>
public sealed class Promise<T>
{
    private T? _value;
    private Exception? _error;
    private bool _isSettled;
    private Action? _listeners;

    /// <summary>
    /// Runs the resolver at once with "resolve" and "reject"; an exception from it rejects the promise.
    /// </summary>
    public Promise(Action<Action<T>, Action<Exception>> resolver)
    {
        try
        {
            resolver(value => Settle(value, null), error => Settle(default, error));
        }
        catch (Exception error)
        {
            Settle(default, error);
        }
    }

    /// <summary>Hands on the outcome when there is one, which may be at once.</summary>
    public void Then(Action<T> onResolved, Action<Exception> onRejected)
    {
        if (_isSettled)
        {
            Log.Guard(Tell);
        }
        else
        {
            _listeners += Tell;
        }

        void Tell()
        {
            if (_error is null)
            {
                onResolved(_value!);
            }
            else
            {
                onRejected(_error);
            }
        }
    }

    private void Settle(T? value, Exception? error)
    {
        if (_isSettled)
        {
            return;
        }

        (_value, _error, _isSettled) = (value, error, true);
        foreach (var listener in Delegate.EnumerateInvocationList(_listeners))
        {
            Log.Guard(listener);
        }

        _listeners = null;
    }
}

/// <summary>Ways to combine promises.</summary>
public static class Promise
{
    /// <summary>All the values in the order of their promises, or the first error.</summary>
    public static Promise<IReadOnlyList<T>> All<T>(IReadOnlyList<Promise<T>> promises) => new((resolve, reject) =>
    {
        var values = new T[promises.Count];
        var missing = promises.Count;
        if (missing == 0)
        {
            resolve(values);
        }

        foreach (var (index, promise) in promises.Index())
        {
            promise.Then(value =>
            {
                values[index] = value;
                if (--missing == 0)
                {
                    resolve(values);
                }
            }, reject);
        }
    });
}
