namespace Brambleway.Engine.Rigs;

/// <summary>Something that moves in the rigs phase of the frame.</summary>
internal interface IAnimated
{
    SceneObject Owner { get; }

    void Advance(float seconds);
}

/// <summary>Advances rigs and animators after the graphs, so that a trigger shows in the frame that sets it.</summary>
internal sealed class RigRunner : Subsystem
{
    // Multiples of the golden ratio stay as far apart as numbers can.
    private const float DriftStep = 0.618034f;

    private float _drift;

    public List<IAnimated> Animated { get; } = [];

    public override FramePhase Phase => FramePhase.Rigs;

    /// <summary>A number from 0 to 1 that is unlike the last few.</summary>
    public float NextDrift() => _drift = (_drift + DriftStep) % 1;

    public override void Step()
    {
        for (var i = 0; i < Animated.Count; i++)
        {
            Log.Guard(static animated => animated.Advance(GameTime.DeltaFor(animated.Owner)), Animated[i]);
        }
    }
}
