/*
 * Copies its setting to the agent and ends within the same call.
 */
namespace Brambleway.Engine.Graphs;

/// <summary>Shows or hides its agent.</summary>
public sealed class SetActiveTask : GraphTask<SceneObject>
{
    public bool Active { get; set; } = true;

    protected override void OnBegin()
    {
        Agent.Active = Active;
        End();
    }
}
