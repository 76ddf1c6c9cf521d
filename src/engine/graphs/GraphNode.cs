namespace Brambleway.Engine.Graphs;

/// <summary>One stop on the way through a <see cref="GraphTree"/>.</summary>
public abstract class GraphNode
{
    private string? _name;

    /// <summary>What other nodes call this one; by default its kind ("Failed" for a FailedNode).</summary>
    public string Name
    {
        get => _name ??= GetType().Name.Replace("Node", "");
        set => _name = value;
    }

    /// <summary>The names of the nodes on the outputs. Left empty, the only output is the next node listed.</summary>
    public List<string> Outputs { get; set; } = [];

    public virtual int MaxOutputs => 1;

    /// <summary>Whether the node is about somebody, whom its author has to choose.</summary>
    public virtual bool NeedsActor => false;

    public NodeStatus Status { get; protected internal set; }

    protected GraphTree Tree { get; private set; } = null!;

    internal void Enter(GraphTree tree)
    {
        Tree = tree;
        Status = NodeStatus.Running;
        var status = OnBegin(tree.Agent ?? tree.Owner, tree.Blackboard);
        if (Status == NodeStatus.Running)
        {
            Status = status;
        }
    }

    /// <summary>Runs when the tree enters the node. The tree stays here until told to continue or stop.</summary>
    protected abstract NodeStatus OnBegin(SceneObject agent, Blackboard blackboard);

    /// <summary>Runs in every later frame in which the node is still running.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Runs when the tree is stopped on this node.</summary>
    protected internal virtual void OnInterrupted() { }
}
