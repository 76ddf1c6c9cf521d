using Brambleway.Engine.Graphs;
using Brambleway.Game.Level.Hud;

namespace Brambleway.Game.Level.Graph;

/// <summary>The bad end of a story: it shows the failed mark if a certain slot holds one of certain icons.</summary>
public sealed class FailedNode : GraphNode
{
    public SlotController? targetController;
    public List<int> targetSlotValues = [];

    public override int MaxOutputs => 0;

    protected override NodeStatus OnBegin(SceneObject agent, Blackboard blackboard)
    {
        if (!GameLogic.showedFailed && targetController is { } slot && targetSlotValues.Contains(slot.slotValue))
        {
            GameLogic.showedFailed = true;
            UIManager.GetWindow<GameView>()?.ShowFailed();
            Log.Error("Failed!!!!!!!!!!!!!!!!!!!!!");
        }

        Tree.Stop();
        return NodeStatus.Success;
    }
}
