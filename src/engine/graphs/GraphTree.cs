namespace Brambleway.Engine.Graphs;

/// <summary>A scripted sequence of nodes, run from the first one listed on a clock of its own.</summary>
public sealed class GraphTree : Component
{
    // A loop of instant nodes goes on in the next frame rather than hanging this one.
    private const int MostNodesInAFrame = 1000;

    private readonly GraphRunner _runner = World.Get<GraphRunner>();
    private GraphNode? _next;
    private bool _hasBegun;

    public List<GraphNode> Nodes { get; set; } = [];

    /// <summary>What tasks work on unless they name another object; by default the tree's own object.</summary>
    public SceneObject? Agent { get; set; }

    /// <summary>
    /// Within a frame trees run by rising order, then as they were started. A tree that tidies up takes a negative
    /// order, so that it cannot undo what a tree started just before it sets up.
    /// </summary>
    public int Order { get; set; }

    public Blackboard Blackboard { get; set; } = new();

    /// <summary>Seconds of game time in the current run.</summary>
    public float Clock { get; private set; }

    public bool IsPlaying { get; private set; }

    public GraphNode? Current { get; private set; }

    /// <summary>Appends a node.</summary>
    public GraphTree Then(GraphNode node)
    {
        Nodes.Add(node);
        return this;
    }

    /// <summary>Appends a node that runs the tasks in order.</summary>
    public GraphTree Then(params IEnumerable<GraphTask> tasks) => Then(new TaskNode { Tasks = [.. tasks] });

    /// <summary>
    /// Runs the tree from its beginning, even if it is running. The first node is entered in the coming graph
    /// phase, so the caller can still create whatever the tree acts on.
    /// </summary>
    public void Start()
    {
        Stop();
        if (Nodes.Count == 0 || IsDestroyed)
        {
            return;
        }

        foreach (var node in Nodes)
        {
            node.Status = NodeStatus.Idle;
        }

        Clock = 0;
        IsPlaying = true;
        _hasBegun = false;
        _next = Nodes[0];
        _runner.Add(this);
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        var interrupted = Current;
        IsPlaying = false;
        Current = _next = null;
        _runner.Remove(this);
        interrupted?.OnInterrupted();
    }

    /// <summary>Leaves the current node by one of its outputs. With nothing there, the run is over.</summary>
    public void Continue(int output = 0)
    {
        if (Current is null)
        {
            return;
        }

        _next = NodeAt(Current, output);
        if (_next is null)
        {
            Stop();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    internal void Advance(float seconds)
    {
        // A tree that was started on an inactive object never woke, so it is not told of its end.
        if (IsDestroyed)
        {
            Stop();
            return;
        }

        if (_hasBegun)
        {
            Clock += seconds;
        }

        _hasBegun = true;

        if (_next is null && Current is { Status: NodeStatus.Running })
        {
            Current.OnUpdate();
        }

        for (var entered = 0; _hasBegun && _next is not null && entered < MostNodesInAFrame; entered++)
        {
            (Current, _next) = (_next, null);
            Current.Enter(this);
        }
    }

    private GraphNode? NodeAt(GraphNode from, int output)
    {
        if (output >= from.MaxOutputs || output >= Math.Max(from.Outputs.Count, 1))
        {
            return null;
        }

        if (from.Outputs.Count == 0)
        {
            var following = Nodes.IndexOf(from) + 1;
            return following < Nodes.Count ? Nodes[following] : null;
        }

        foreach (var node in Nodes)
        {
            if (node.Name == from.Outputs[output])
            {
                return node;
            }
        }
        throw new InvalidOperationException($"The tree '{Owner.Name}' has no node named '{from.Outputs[output]}'.");
    }
}
