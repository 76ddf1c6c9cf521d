/*
 * Counts in _started how many tasks have begun; those get updates, the rest wait. After beginning
 * and after each update, StartWhatIsDue begins whatever may run and ends the group once nothing is
 * running.
 */
namespace Brambleway.Engine.Graphs;

/// <summary>Runs tasks one after another, or all together, and ends when the last has. Groups nest.</summary>
public sealed class TaskGroup : GraphTask
{
    private int _started;

    public List<GraphTask> Tasks { get; set; } = [];

    public bool Together { get; set; }

    public static TaskGroup InOrder(params IEnumerable<GraphTask> tasks) => new() { Tasks = [.. tasks] };

    public static TaskGroup AtOnce(params IEnumerable<GraphTask> tasks) =>
        new() { Tasks = [.. tasks], Together = true };

    protected override void OnBegin()
    {
        _started = 0;
        StartWhatIsDue();
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < _started; i++)
        {
            Tasks[i].Update();
        }

        // Starting comes after updating, so a task begun here gets its first update in the next
        // frame.
        StartWhatIsDue();
    }

    protected override void OnInterrupted()
    {
        foreach (var task in Tasks)
        {
            task.Interrupt();
        }
    }

    private void StartWhatIsDue()
    {
        // Instant tasks chain within one call. IsRunning is tested each time because a task may
        // stop the tree, which interrupts this group.
        while (IsRunning && _started < Tasks.Count && (Together || _started == 0 || !Tasks[_started - 1].IsRunning))
        {
            Tasks[_started++].Begin(Tree);
        }

        foreach (var task in Tasks)
        {
            if (task.IsRunning)
            {
                return;
            }
        }
        // An empty list gets here too, so an empty group ends as it begins.
        End();
    }
}
