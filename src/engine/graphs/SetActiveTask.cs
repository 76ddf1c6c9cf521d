namespace Brambleway.Engine.Graphs;

/// <summary>Shows or hides its agent.</summary>
public sealed class SetActiveTask : GraphTask<SceneObject>
{
    public bool Active { get; set; } = true;

    protected override void OnExecute()
    {
        Agent.Active = Active;
        End();
    }
}
