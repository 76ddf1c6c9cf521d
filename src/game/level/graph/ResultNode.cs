using Brambleway.Engine.Graphs;

namespace Brambleway.Game.Level.Graph;

/// <summary>An end on which the tree rests until its slot stops it.</summary>
public sealed class ResultNode : GraphNode
{
    public bool IsVictory;

    public override int MaxOutputs => 0;

    protected override NodeStatus OnBegin(SceneObject agent, Blackboard blackboard) => NodeStatus.Success;
}
