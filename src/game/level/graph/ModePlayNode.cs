using Brambleway.Engine.Graphs;

namespace Brambleway.Game.Level.Graph;

/// <summary>Runs a mini-game and branches on the key that it reports.</summary>
public sealed class ModePlayNode : GraphNode
{
    public GModeBase targetMode = null!;

    // One key for each output; an empty one takes every key that has no output of its own.
    [FromData]
    private List<string?> branchChoices = [];

    public override int MaxOutputs => branchChoices.Count;

    public override bool NeedsActor => true;

    public void OnStatementFinish(string? key)
    {
        Status = NodeStatus.Success;
        var output = string.IsNullOrEmpty(key) ? 0 : branchChoices.IndexOf(key);
        if (output < 0)
        {
            output = branchChoices.FindIndex(string.IsNullOrEmpty);
        }

        if (output >= 0)
        {
            Tree.Continue(output);
        }
    }

    protected override NodeStatus OnBegin(SceneObject agent, Blackboard blackboard)
    {
        targetMode.Begin(OnStatementFinish);
        return NodeStatus.Running;
    }
}
