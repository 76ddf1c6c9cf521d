using Brambleway.Engine.Graphs;

namespace Brambleway.Game.Level.Graph;

/// <summary>The happy end of a story: it finishes the level, and with it any hint.</summary>
public sealed class EndNode : GraphNode
{
    public override int MaxOutputs => 0;

    protected override NodeStatus OnBegin(SceneObject agent, Blackboard blackboard)
    {
        GameLogic.isTip = false;
        EventListenerManager.SendEvent(ConstantDefine.LEVEL_FINISH);
        Tree.Stop();
        return NodeStatus.Success;
    }
}
