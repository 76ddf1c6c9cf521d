namespace Brambleway.Engine.Rigs;

/// <summary>Where the bones of one rig are: for each, the transform that carries its parts from their rest.</summary>
internal sealed class Posture(List<BonePlan> bones)
{
    private readonly Placement[] _placed = new Placement[bones.Count];

    public Matrix3x2 this[int bone] => _placed[bone].Own;

    /// <summary>By bone: how far this figure has it from where the skeleton does.</summary>
    public Vector2[] Offsets { get; } = new Vector2[bones.Count];

    public void Take(ReadOnlySpan<Shift> pose, Matrix3x2 whole)
    {
        for (var i = 0; i < _placed.Length; i++)
        {
            var bone = bones[i];
            var shift = bone.Keyed < 0 ? default : pose[bone.Keyed];
            var (_, parent, parentTurn) = bone.Parent < 0 ? new Placement(whole, whole, 0) : _placed[bone.Parent];
            if (bone.Upright)
            {
                parent = Matrix3x2.CreateRotation(-parentTurn, bone.Joint) * parent;
                parentTurn = 0;
            }

            var turn = float.DegreesToRadians(shift.Turn);
            var placed = Matrix3x2.CreateScale(shift.Scale, bone.Joint) * Matrix3x2.CreateRotation(turn, bone.Joint)
                * Matrix3x2.CreateTranslation(shift.Move + Offsets[i]) * parent;

            // A longer bone stretches its own parts, but only pushes its children along.
            var longer = bone.Reach == Vector2.Zero ? 0 : shift[Channel.Length];
            _placed[i] = new Placement(
                longer == 0 ? placed : Lengthened(bone, longer) * placed,
                Matrix3x2.CreateTranslation(bone.Reach * longer) * placed,
                parentTurn + turn);
        }
    }

    private static Matrix3x2 Lengthened(BonePlan bone, float by)
    {
        var angle = MathF.Atan2(bone.Reach.Y, bone.Reach.X);
        return Matrix3x2.CreateRotation(-angle, bone.Joint) * Matrix3x2.CreateScale(1 + by, 1, bone.Joint)
            * Matrix3x2.CreateRotation(angle, bone.Joint);
    }

    private readonly record struct Placement(Matrix3x2 Own, Matrix3x2 Inherited, float Turn);
}
