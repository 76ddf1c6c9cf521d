namespace Brambleway.Engine.Rigs;

/// <summary>A scene object that clips shift from the placement it had when its animator began.</summary>
internal sealed class AnimatedObject(SceneObject target)
{
    private readonly Vector3 _position = target.LocalPosition;
    private readonly Vector3 _angles = target.LocalAngles;
    private readonly Vector3 _scale = target.LocalScale;
    private Shift _applied;

    // Only changes are written, so others remain free to move an object that the clips merely turn.
    public void Apply(Shift shift)
    {
        if (shift.Move != _applied.Move)
        {
            target.LocalPosition = _position + new Vector3(shift.Move, 0);
        }

        if (shift.Turn != _applied.Turn)
        {
            target.LocalAngles = _angles + new Vector3(0, 0, shift.Turn);
        }

        if (shift.Scale != _applied.Scale)
        {
            target.LocalScale = _scale * new Vector3(shift.Scale, 1);
        }

        _applied = shift;
    }
}
