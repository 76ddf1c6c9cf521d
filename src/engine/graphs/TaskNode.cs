/*
 * Hands beginning, updates and interruption on to an inner TaskGroup, then checks whether that has
 * ended, to mark success and leave by the first output.
 */
namespace Brambleway.Engine.Graphs;

/// <summary>A node that runs tasks in order, and continues when all have ended.</summary>
public sealed class TaskNode : GraphNode
{
    private readonly TaskGroup _group = new();

    public List<GraphTask> Tasks
    {
        get => _group.Tasks;
        set => _group.Tasks = value;
    }

    protected override NodeStatus OnBegin(SceneObject agent, Blackboard blackboard)
    {
        _group.Begin(Tree);
        ContinueWhenDone();
        // May already be Success, if every task was instant.
        return Status;
    }

    protected internal override void OnUpdate()
    {
        _group.Update();
        ContinueWhenDone();
    }

    protected internal override void OnInterrupted() => _group.Interrupt();

    private void ContinueWhenDone()
    {
        // A task may have stopped the tree, which also ends the group; the node must not count
        // that as success.
        if (_group.IsRunning || Tree.Current != this)
        {
            return;
        }

        Status = NodeStatus.Success;
        Tree.Continue();
    }
}
