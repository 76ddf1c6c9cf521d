using nkast.Aether.Physics2D.Dynamics.Joints;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Brambleway.Engine.Physics;

/// <summary>While enabled, pins a point of its object's <see cref="Body"/> to another body or to the scenery.</summary>
public sealed class Hinge : Component
{
    // Where the pin was first driven in, in the space of what holds it. A hinge that is switched off and on again
    // returns to it.
    private Vector2? _pin;

    /// <summary>The pinned point, in this object's local space.</summary>
    public Vector2 Anchor { get; set; }

    public Body? Holder { get; set; }

    internal void Join(Aether.World solver)
    {
        if (Owner.Get<Body>()?.Twin is not { } body)
        {
            return;
        }

        var holder = Holder.IsAlive() ? Holder.Owner : Owner.Parent;
        var holderToWorld = holder is null ? Matrix3x2.Identity : PhysicsPlane.ToWorld(holder);
        if (!Matrix3x2.Invert(holderToWorld, out var toHolder))
        {
            return;
        }

        var anchor = Vector2.Transform(Anchor, PhysicsPlane.ToWorld(Owner));
        _pin ??= Vector2.Transform(anchor, toHolder);
        var pin = Vector2.Transform(_pin.Value, holderToWorld);
        var other = Holder?.Twin ?? solver.CreateBody();
        solver.Add(new RevoluteJoint(body, other, anchor.ToSolver(), pin.ToSolver(), useWorldCoordinates: true));
    }

    protected override void OnEnable() => Simulation.Current.Add(this);

    protected override void OnDisable() => Simulation.Current.Remove(this);
}
