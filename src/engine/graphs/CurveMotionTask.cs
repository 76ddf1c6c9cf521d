namespace Brambleway.Engine.Graphs;

/// <summary>Moves, turns or scales its agent with a <see cref="CurveMotion"/>, and ends when that is gone.</summary>
public sealed class CurveMotionTask : GraphTask<SceneObject>
{
    private CurveMotion? _motion;

    public MotionProperty Property { get; set; }

    public Parameter<Vector3> To { get; set; } = Vector3.Zero;

    /// <summary>Whether <see cref="To"/> is added to the value at the start.</summary>
    public bool Relative { get; set; }

    /// <summary>How far the path bulges at half time: (0, 1, 0) turns a slide into a throw.</summary>
    public Vector3 Arc { get; set; }

    public Parameter<float> Seconds { get; set; } = 0.5f;

    /// <summary>Progress over time, both from 0 to 1. It may overshoot.</summary>
    public Parameter<Curve> Curve { get; set; } = Geometry.Curve.Smooth;

    /// <summary>When false the tree goes on at once and the motion runs by itself.</summary>
    public bool Waits { get; set; } = true;

    protected override void OnExecute()
    {
        var to = To.Read(Tree) + (Relative ? CurveMotion.Read(Agent, Property) : Vector3.Zero);
        _motion = CurveMotion.Begin(Agent, Property, to, Arc, Curve.Read(Tree), Seconds.Read(Tree));
        if (!Waits || !_motion.IsAlive())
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
