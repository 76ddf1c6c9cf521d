/*
 * Keeps the playing trees sorted by Order and, once a frame, copies them to a due list that is
 * worked off from the front. Add and Remove change both lists, so a start or stop during the pass
 * takes effect within it.
 */
namespace Brambleway.Engine.Graphs;

/// <summary>Advances every running tree once a frame.</summary>
public sealed class GraphRunner : Subsystem
{
    private readonly List<GraphTree> _running = [];
    private readonly List<GraphTree> _due = [];
    private readonly HashSet<GraphTree> _advanced = [];

    public override FramePhase Phase => FramePhase.Graphs;

    public override void Step()
    {
        _due.Clear();
        _due.AddRange(_running);
        while (_due.Count > 0)
        {
            var tree = _due[0];
            _due.RemoveAt(0);
            // A tree that restarts during its own turn becomes due again; the set holds it to one
            // advance a frame.
            if (_advanced.Add(tree))
            {
                Advance(tree);
            }
        }
        _advanced.Clear();
    }

    // A tree started by another tree joins the pass under way, so a chain of instant trees takes one frame.
    internal void Add(GraphTree tree)
    {
        Insert(_running, tree);
        Insert(_due, tree);
    }

    internal void Remove(GraphTree tree)
    {
        _running.Remove(tree);
        _due.Remove(tree);
    }

    private static void Insert(List<GraphTree> trees, GraphTree tree)
    {
        var index = trees.Count;
        // Steps back only past greater orders, so equals stay in starting order: 0 added to -1, 0,
        // 5 lands at index 2.
        while (index > 0 && trees[index - 1].Order > tree.Order)
        {
            index--;
        }

        trees.Insert(index, tree);
    }

    private static void Advance(GraphTree tree)
    {
        try
        {
            tree.Advance(GameTime.Delta);
        }
        catch (Exception error)
        {
            // Stopping takes the tree off both lists, so it does not fail again every frame.
            tree.Stop();
            Log.Fault(error);
        }
    }
}
