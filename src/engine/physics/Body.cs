using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Brambleway.Engine.Physics;

/// <summary>
/// Makes its object, with the colliders on and under it, fall, swing and bump. A body that is moved by code or
/// switched to another kind starts again from rest, so a scene that is put back plays out the same way again.
/// </summary>
public sealed class Body : Component
{
    private Matrix3x2 _seenPose;
    private Vector2 _velocity;
    private float _spin;
    private bool _isThrown;

    public BodyKind Kind { get; set => Switch(ref field, value); }

    /// <summary>When off, the body stays where it is and everything passes through it.</summary>
    public bool Simulated { get; set => Switch(ref field, value); } = true;

    /// <summary>Units a second. Set it after moving the object or changing the kind.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            _isThrown = true;
            Simulation.Current.Invalidate();
        }
    }

    public float Mass { get; set; } = 1;

    public float Friction { get; set; } = 0.4f;

    /// <summary>The share of its speed that it keeps in a bounce.</summary>
    public float Bounce { get; set; }

    /// <summary>How quickly the air slows it down, which is what lets a swing die away.</summary>
    public float Drag { get; set; }

    /// <summary>The solver's copy, while the body is part of the simulation.</summary>
    internal Aether.Body? Twin { get; set; }

    internal bool CanMove =>
        Simulated && (Kind == BodyKind.Dynamic || (Kind == BodyKind.Kinematic && _velocity != default));

    private float Turn => MathF.Atan2(Owner.LocalToWorld.M12, Owner.LocalToWorld.M11);

    internal void Join(Aether.World solver, IEnumerable<Collider> colliders)
    {
        var place = PhysicsPlane.ToWorld(Owner).Translation;
        Twin = solver.CreateBody(place.ToSolver(), Turn, Kind switch
        {
            BodyKind.Dynamic => Aether.BodyType.Dynamic,
            BodyKind.Kinematic => Aether.BodyType.Kinematic,
            _ => Aether.BodyType.Static,
        });

        var toBody = Matrix3x2.CreateTranslation(-place) * Matrix3x2.CreateRotation(-Turn);
        foreach (var piece in colliders.SelectMany(collider => collider.Pieces(collider.ToWorld * toBody)))
        {
            var fixture = Twin.CreateFixture(piece);
            (fixture.Friction, fixture.Restitution) = (Friction, Bounce);
        }

        if (Kind == BodyKind.Dynamic)
        {
            Weigh(Twin);
        }

        (Twin.LinearDamping, Twin.AngularDamping) = (Drag, Drag);
        (Twin.LinearVelocity, Twin.AngularVelocity) = (_velocity.ToSolver(), _spin);
    }

    /// <summary>Follows the object if code has moved it since the last step, and says whether it had.</summary>
    internal bool FollowOwner()
    {
        var pose = PhysicsPlane.ToWorld(Owner);
        if (pose == _seenPose)
        {
            return false;
        }

        if (Kind == BodyKind.Dynamic && !_isThrown)
        {
            (_velocity, _spin) = (default, 0);
        }

        // Turning and sliding keep the solver's shapes. Scaling or mirroring needs new ones.
        if (Kind == BodyKind.Dynamic || MathF.Abs(pose.GetDeterminant() - _seenPose.GetDeterminant()) > 1e-4f)
        {
            Simulation.Current.Invalidate();
        }
        else
        {
            Twin?.SetTransform(pose.Translation.ToSolver(), Turn);
        }

        _seenPose = pose;
        return true;
    }

    internal void MoveOwner()
    {
        if (Twin is not null && CanMove)
        {
            Owner.Position = new Vector3(Twin.Position.X, Twin.Position.Y, Owner.Position.Z);
            // Under a mirrored parent, a local turn shows the other way round.
            float sense = Owner.Parent is { } parent && PhysicsPlane.ToWorld(parent).GetDeterminant() < 0 ? -1 : 1;
            float turned = float.RadiansToDegrees(MathF.IEEERemainder(Twin.Rotation - Turn, MathF.Tau));
            Owner.LocalAngles += Vector3.UnitZ * (sense * turned);
            (_velocity, _spin) = (new Vector2(Twin.LinearVelocity.X, Twin.LinearVelocity.Y), Twin.AngularVelocity);
        }

        (_seenPose, _isThrown) = (PhysicsPlane.ToWorld(Owner), false);
    }

    protected override void OnEnable() => Simulation.Current.Add(this);

    protected override void OnDisable()
    {
        (_velocity, _spin, Twin) = (default, 0, null);
        Simulation.Current.Remove(this);
    }

    private void Weigh(Aether.Body twin)
    {
        // The solver derives mass from area. Scaling the density keeps the way the shape resists turning.
        float density = Mass / twin.Mass;
        foreach (var fixture in twin.FixtureList)
        {
            fixture.Shape.Density = density;
        }

        twin.ResetMassData();
        if (twin.FixtureList.Count == 0)
        {
            (twin.Mass, twin.Inertia) = (Mass, Mass / 10);
        }
    }

    private void Switch<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return;
        }

        (setting, _velocity, _spin) = (value, default, 0);
        Simulation.Current.Invalidate();
    }
}
