namespace Brambleway.Engine.Graphs;

/// <summary>Holds its tree for as long as something is so.</summary>
public sealed class WaitWhileTask(Func<bool> holds) : GraphTask
{
    protected override void OnBegin() => OnUpdate();

    protected override void OnUpdate()
    {
        if (!holds())
        {
            End();
        }
    }
}
