/*
 * Compares its elapsed time with the setting on beginning and on each update, so 0 seconds ends at
 * once.
 */
namespace Brambleway.Engine.Graphs;

/// <summary>Holds its tree for a while.</summary>
public sealed class WaitTask : GraphTask
{
    public Parameter<float> Seconds { get; set; } = 1f;

    protected override void OnBegin() => OnUpdate();

    protected override void OnUpdate()
    {
        if (Elapsed >= Seconds.Read(Tree))
        {
            End();
        }
    }
}
