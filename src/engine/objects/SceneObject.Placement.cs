namespace Brambleway.Engine.Objects;

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localAngles;
    private Quaternion _localRotation = Quaternion.Identity;
    private Matrix4x4 _localToWorld;
    private bool _isMatrixStale = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            (_localRotation, _localAngles) = (value, Rotations.ToAngles(value));
            MarkMoved();
        }
    }

    /// <summary>
    /// Degrees about x, y and z (z turns anticlockwise). They read back as set, even beyond a full turn.
    /// </summary>
    public Vector3 LocalAngles
    {
        get => _localAngles;
        set
        {
            (_localRotation, _localAngles) = (Rotations.FromAngles(value), value);
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Angles
    {
        get => Rotations.ToAngles(Rotation);
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>
    /// The product of the scales down to this object; exact unless a turned object is scaled unevenly.
    /// </summary>
    public Vector3 Scale
    {
        get => Parent is null ? _localScale : Parent.Scale * _localScale;
        set
        {
            var above = Parent?.Scale ?? Vector3.One;
            LocalScale = above.X * above.Y * above.Z == 0 ? value : value / above;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_isMatrixStale)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
                local.Translation = _localPosition;
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _isMatrixStale = false;
            }

            return _localToWorld;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in this object's space; the origin while the object is scaled to nothing.</summary>
    public Vector3 PointToLocal(Vector3 world)
    {
        var above = Parent?.PointToLocal(world) ?? world;
        var turned = Vector3.Transform(above - _localPosition, Quaternion.Conjugate(_localRotation));
        return Vector3.ConditionalSelect(Vector3.Equals(_localScale, Vector3.Zero), Vector3.Zero, turned / _localScale);
    }

    // A stale object's descendants are stale already, so repeated moves in one frame cost nothing more.
    private void MarkMoved()
    {
        if (!_isMatrixStale)
        {
            _isMatrixStale = true;
            foreach (var child in _children)
            {
                child.MarkMoved();
            }
        }
    }
}
