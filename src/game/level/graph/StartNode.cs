/*
 * Tells its tree to continue, then succeeds at once, so no time is spent here.
 */
using Brambleway.Engine.Graphs;

namespace Brambleway.Game.Level.Graph;

/// <summary>Where an outcome begins.</summary>
public class StartNode : GraphNode
{
    protected override NodeStatus OnBegin(SceneObject agent, Blackboard blackboard)
    {
        Tree.Continue();
        return NodeStatus.Success;
    }
}
