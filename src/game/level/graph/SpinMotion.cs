/*
 * Blends one local property of the agent from its value at the start to a goal, along a curve.
 * OnBegin fixes both ends, and OnUpdate works out the value afresh from the elapsed time, so
 * errors don't add up. The Value property hides whether position, angles or scale is meant. The
 * fields for the two ends outlive a run, since a ping-pong motion needs them in the next one.
 */
using Brambleway.Engine.Graphs;
using Brambleway.Engine.Rigs;

namespace Brambleway.Game.Level.Graph;

/// <summary>Moves, turns or scales its agent along a curve, and fires animator triggers on the way.</summary>
public sealed class SpinMotion : GraphTask<SceneObject>
{
    private const float ShortestWay = 0.1f;

    public TransformMode transformMode;
    public TweenMode mode;
    public PlayMode playMode;
    public Parameter<Vector3> targetPosition = Vector3.Zero;
    public Parameter<Curve> curve = Curve.Smooth;
    public Parameter<float> time = 0.5f;
    public List<ActionTrigger> actionTriggers = [];

    private Vector3 original;
    private Vector3 final;
    private bool ponging;
    private int nowActionIndex;
    private float nowActionTime;

    public enum TransformMode
    {
        Position,
        Rotation,
        Scale,
    }

    public enum TweenMode
    {
        Absolute,
        Additive,
    }

    public enum PlayMode
    {
        Normal,

        /// <summary>Each further run goes back to where the one before started.</summary>
        PingPong,
    }

    private Vector3 Value
    {
        get => transformMode switch
        {
            TransformMode.Position => Agent.LocalPosition,
            TransformMode.Rotation => Agent.LocalAngles,
            _ => Agent.LocalScale,
        };
        set => _ = transformMode switch
        {
            TransformMode.Position => Agent.LocalPosition = value,
            TransformMode.Rotation => Agent.LocalAngles = value,
            _ => Agent.LocalScale = value,
        };
    }

    protected override void OnBegin()
    {
        // Must come before original is overwritten on the next line. A ping-pong run from 0 to 5
        // leaves original at 0, so the next run takes 0 as its goal and 5 as its start, without
        // reading the target again.
        final = ponging ? original : targetPosition.Read(Tree) + (mode == TweenMode.Additive ? Value : Vector3.Zero);
        original = Value;
        nowActionIndex = 0;
        nowActionTime = 0;
        ponging = playMode == PlayMode.PingPong;

        // No time means a jump, and ending below keeps OnUpdate from dividing by zero.
        if (time.Read(Tree) <= 0)
        {
            Value = final;
        }

        if (Vector3.Distance(Value, final) < ShortestWay || time.Read(Tree) <= 0)
        {
            End();
        }
    }

    protected override void OnUpdate()
    {
        var seconds = time.Read(Tree);
        // The clamp is on the curve's answer, so a curve that overshoots 1 is cut off at the goal.
        Value = Vector3.Lerp(original, final, NumberRange.ClampToUnit(curve.Read(Tree).At(Elapsed / seconds)));

        // A later trigger's delay counts twice: delays of 0.5, 1 and 1 fire at 0.5, 2 and 3 seconds.
        if (nowActionIndex < actionTriggers.Count && Elapsed - nowActionTime >= actionTriggers[nowActionIndex].delay)
        {
            // At most one trigger fires in an update.
            actionTriggers[nowActionIndex++].Play();
            if (nowActionIndex < actionTriggers.Count)
            {
                nowActionTime += actionTriggers[nowActionIndex].delay;
            }
        }

        if (Elapsed >= seconds)
        {
            End();
        }
    }

    /// <summary>A trigger to give an animator during the motion.</summary>
    public sealed class ActionTrigger
    {
        public Animator target = null!;
        public string key = "";
        public float delay;

        public void Play() => target.Trigger(key);
    }
}
