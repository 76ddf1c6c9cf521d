namespace Brambleway.Engine.Graphs;

/// <summary>Moves, turns or scales its agent with a <see cref="CurveMotion"/>, and ends when that is gone.</summary>
public sealed class CurveMotionTask : GraphTask<SceneObject>
{
    private CurveMotion? _motion;

    public MotionProperty Property { get; set; }

    public Parameter<Vector3> To { get; set; } = Vector3.Zero;

    /// <summary>How far the path bulges at half time: (0, 1, 0) turns a slide into a throw.</summary>
    public Vector3 Arc { get; set; }

    public Parameter<float> Seconds { get; set; } = 0.5f;

    /// <summary>Progress over time, both from 0 to 1. It may overshoot.</summary>
    public Parameter<Curve> Curve { get; set; } = Geometry.Curve.Smooth;

    protected override void OnBegin()
    {
        _motion = CurveMotion.Begin(Agent, Property, To.Read(Tree), Arc, Curve.Read(Tree), Seconds.Read(Tree));
        if (!_motion.IsAlive())
        {
            End();
        }
    }

    protected override void OnUpdate()
    {
        // A hidden object gets no updates, and the tree would wait for it for ever.
        if (_motion.IsAlive() && !_motion.Owner.IsActiveInScene)
        {
            _motion.JumpToEnd();
        }

        if (!_motion.IsAlive())
        {
            End();
        }
    }

    protected override void OnInterrupted()
    {
        if (_motion.IsAlive())
        {
            _motion.DestroyNow();
        }
    }
}
