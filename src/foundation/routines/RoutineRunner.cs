namespace Brambleway.Foundation.Routines;

/// <summary>Runs queued actions over the frames: one a frame from each named queue, and all immediate ones.</summary>
public partial class RoutineRunner : Component
{
    public const string IMMEDIATE_TASK = "immediate";

    private const int QueueCapacity = 128;

    private readonly OrderedDictionary<string, Queue<Action?>> mQueuedActions = [];

    public void AddActionToQueue(string taskName, Action? action)
    {
        if (!mQueuedActions.TryGetValue(taskName, out var queue))
        {
            mQueuedActions.Add(taskName, queue = new Queue<Action?>(QueueCapacity));
        }

        queue.Enqueue(action);
    }

    public void AddActionToImmediate(Action action) => AddActionToQueue(IMMEDIATE_TASK, action);

    /// <summary>Drops a queue's actions; the queue keeps its place among the others.</summary>
    public void ClearQueue(string? taskName)
    {
        if (!string.IsNullOrEmpty(taskName) && mQueuedActions.TryGetValue(taskName, out var queue))
        {
            queue.Clear();
        }
    }

    protected override void OnUpdate()
    {
        if (mQueuedActions.TryGetValue(IMMEDIATE_TASK, out var immediate))
        {
            while (immediate.TryDequeue(out var action))
            {
                action?.Invoke();
            }
        }

        // Counted beforehand: a queue that one of these actions opens gets its first turn in the next frame.
        for (int i = 0, count = mQueuedActions.Count; i < count; i++)
        {
            if (mQueuedActions.GetAt(i).Value.TryDequeue(out var action))
            {
                action?.Invoke();
            }
        }
    }
}
