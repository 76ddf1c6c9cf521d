using Brambleway.Engine.Physics;

namespace Brambleway.Engine.Graphs;

/// <summary>Sets its agent's body moving.</summary>
public sealed class PushTask : GraphTask<Body>
{
    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; set; }

    protected override void OnBegin()
    {
        Agent.Velocity = Velocity;
        End();
    }
}
