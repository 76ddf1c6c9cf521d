using Brambleway.Engine.Graphs;

namespace Brambleway.Game.Level.Story.Staging;

/// <summary>Collects tasks by their starting times. Each waits by itself, so no rounding to frames adds up.</summary>
internal sealed class Timeline
{
    private readonly List<(float Time, GraphTask Task)> _tasks = [];
    private readonly Stack<(float Start, float End)> _forks = [];
    private float _begun;

    public float Now { get; set; }

    public void Add(GraphTask task, float after = 0) => _tasks.Add((Now + after, task));

    public void Fork() => _forks.Push((Now, Now));

    public void EndStrand()
    {
        var (start, end) = _forks.Pop();
        _forks.Push((start, MathF.Max(end, Now)));
        Now = start;
    }

    public void Join() => Now = _forks.Pop().End;

    /// <summary>One task for all that was added since the last cut, which lasts until now.</summary>
    public GraphTask Cut()
    {
        var all = TaskGroup.AtOnce(
        [
            .. from entry in _tasks
               orderby entry.Time
               select TaskGroup.InOrder(new WaitTask { Seconds = entry.Time - _begun }, entry.Task),
            new WaitTask { Seconds = Now - _begun },
        ]);
        _tasks.Clear();
        _begun = Now;
        return all;
    }
}
