using Brambleway.Engine.Drawing;
using Brambleway.Engine.Pointer;

namespace Brambleway.Engine.Physics;

/// <summary>Put beside a camera, it lets the colliders on that camera's layers receive pointer events.</summary>
public sealed class ColliderPicker : Picker
{
    private readonly List<Collider> _under = [];

    public override Camera? Camera => Get<Camera>();

    protected internal override void Pick(Vector2 screenPoint, List<PointerHit> hits)
    {
        if (Camera is not { IsRunning: true } camera)
        {
            return;
        }

        foreach (var collider in Simulation.Current.Colliders)
        {
            // A perspective camera sees a different world point at each depth.
            var depth = collider.Owner.Position.Z - Owner.Position.Z;
            if (Probe.IsOn(collider, camera.ShownLayers)
                && collider.Contains(camera.ScreenToWorld(new Vector3(screenPoint, depth)).AsVector2()))
            {
                var place = 0;
                while (place < _under.Count && !Probe.Covers(collider, _under[place]))
                {
                    place++;
                }

                _under.Insert(place, collider);
            }
        }

        foreach (var collider in _under)
        {
            hits.Add(new PointerHit(collider.Owner, this, collider.Get<Drawable>()?.DrawOrder ?? 0));
        }

        _under.Clear();
    }
}
