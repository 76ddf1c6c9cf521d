namespace Brambleway.Engine.Pointer;

/// <summary>Finds the object that takes an event, and hands it to that object's receivers.</summary>
internal static class Delivery
{
    /// <summary>The object itself or its nearest ancestor with a running receiver of a kind.</summary>
    public static SceneObject? Nearest<T>(SceneObject? start)
        where T : IReceiver
    {
        for (var target = start; target is not null; target = target.Parent)
        {
            foreach (var component in target.Components)
            {
                if (component is T && component.IsRunning)
                {
                    return target;
                }
            }
        }

        return null;
    }

    public static void Send<T, TEvent>(SceneObject? target, TEvent e, Action<T, TEvent> call)
        where T : IReceiver
    {
        // Asked only once, so that a close button still makes its sound after its first receiver has hidden it.
        if (target is not { IsActiveInScene: true })
        {
            return;
        }

        foreach (var component in target.Components)
        {
            if (component is T receiver && component is { Enabled: true, IsDestroyed: false })
            {
                Log.Guard(static it => it.call(it.receiver, it.e), (call, receiver, e));
            }
        }
    }
}
