/*
 * Begin adds the component to the target, records the starting value and applies progress 0. Each
 * update then adds the frame's time, writes the blended value to the chosen property, and destroys
 * the component once the time is up. JumpToEnd takes the same path with the whole duration as its
 * step.
 */
namespace Brambleway.Engine.Graphs;

/// <summary>Carries its object to a value along a curve, then removes itself. Destroying it ends it early.</summary>
public sealed class CurveMotion : Component
{
    private MotionProperty _property;
    private Vector3 _from;
    private Vector3 _to;
    private Vector3 _arc;
    private Curve _curve = null!;
    private float _seconds;
    private float _elapsed;

    internal static CurveMotion Begin(
        SceneObject target, MotionProperty property, Vector3 to, Vector3 arc, Curve curve, float seconds)
    {
        var motion = target.Add<CurveMotion>();
        motion._property = property;
        motion._from = Read(target, property);
        motion._to = to;
        motion._arc = arc;
        motion._curve = curve;
        motion._seconds = seconds;
        // With a duration of 0 this already reaches the end, so the caller can get back a motion
        // that is destroyed.
        motion.Advance(0);
        return motion;
    }

    private static Vector3 Read(SceneObject target, MotionProperty property) => property switch
    {
        MotionProperty.Position => target.LocalPosition,
        MotionProperty.Angles => target.LocalAngles,
        _ => target.LocalScale,
    };

    internal void JumpToEnd() => Advance(_seconds);

    protected override void OnUpdate() => Advance(GameTime.Delta);

    private void Advance(float seconds)
    {
        _elapsed += seconds;
        // Testing for the end first avoids dividing by a duration of 0 and caps the progress at 1.
        var time = _elapsed >= _seconds ? 1 : _elapsed / _seconds;
        // The arc's factor is 0 at both ends and 1 at half time; at 0.25 it is 4 * 0.25 * 0.75 =
        // 0.75. It follows plain time, not the curve.
        var value = Vector3.Lerp(_from, _to, _curve.At(time)) + _arc * (4 * time * (1 - time));
        switch (_property)
        {
            case MotionProperty.Position:
                Owner.LocalPosition = value;
                break;
            case MotionProperty.Angles:
                Owner.LocalAngles = value;
                break;
            default:
                Owner.LocalScale = value;
                break;
        }

        if (time >= 1)
        {
            DestroyNow();
        }
    }
}
