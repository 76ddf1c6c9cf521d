using Brambleway.Engine.Graphs;
using Brambleway.Engine.Rigs;

namespace Brambleway.Game.Level.Graph;

/// <summary>A task that plays clips on a rig's body, past its animator.</summary>
public abstract class RigTask : GraphTask<SceneObject>
{
    public Rig TargetRig = null!;

    public sealed override string Summary => (TargetRig?.Owner.Name, Detail) switch
    {
        (null, null) => "(no skeleton)",
        (var name, null) => name,
        var (name, detail) => $"{name}\n{detail}",
    };

    /// <summary>The second line of the summary.</summary>
    protected abstract string? Detail { get; }

    protected void Play(Clip clip, bool loop, bool flipX, bool flipY)
    {
        (TargetRig.FlipX, TargetRig.FlipY) = (flipX, flipY);
        TargetRig.Play(0, clip, loop);
    }
}
