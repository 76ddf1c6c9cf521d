namespace Brambleway.Engine.Graphs;

/// <summary>A task that works on a scene object, or on one kind of component of it.</summary>
public abstract class GraphTask<TAgent> : GraphTask where TAgent : class
{
    /// <summary>The object to work on in place of the tree's agent.</summary>
    public SceneObject? AgentObject { get; set; }

    /// <summary>Looked up each time the task starts; null when the object has no such component.</summary>
    protected TAgent Agent { get; private set; } = null!;

    private protected override void Prepare()
    {
        var holder = AgentObject ?? Tree.Agent ?? Tree.Owner;
        Agent = holder as TAgent ?? holder.Get<TAgent>()!;
    }
}
