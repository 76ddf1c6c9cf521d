namespace Brambleway.Engine.Graphs;

/// <summary>How far a node has got in the current run of its tree.</summary>
public enum NodeStatus
{
    Idle,
    Running,
    Success,
}
