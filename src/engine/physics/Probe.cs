namespace Brambleway.Engine.Physics;

/// <summary>Finds colliders where their objects are at this very moment, without waiting for a physics step.</summary>
public static class Probe
{
    public const int AllLayers = ~0;

    /// <summary>The collider at a world point. Of several, the nearest to the viewer, and then the smallest.</summary>
    public static Collider? At(Vector2 point, int layerMask = AllLayers)
    {
        Collider? best = null;
        foreach (var collider in Simulation.Current.Colliders)
        {
            if (IsOn(collider, layerMask) && collider.Contains(point) && (best is null || Covers(collider, best)))
            {
                best = collider;
            }
        }

        return best;
    }

    /// <summary>
    /// The first collider that a ray meets. A ray without a direction finds the collider at its origin.
    /// </summary>
    public static Collider? Along(
        Vector2 origin, Vector2 direction, float distance = float.MaxValue, int layerMask = AllLayers)
    {
        var best = At(origin, layerMask);
        if (best is not null || direction == Vector2.Zero)
        {
            return best;
        }

        foreach (var collider in Simulation.Current.Colliders)
        {
            if (IsOn(collider, layerMask) && collider.Reach(origin, Vector2.Normalize(direction)) is var reach
                && float.IsFinite(reach) && reach <= distance)
            {
                (best, distance) = (collider, reach);
            }
        }

        return best;
    }

    internal static bool IsOn(Component component, int layerMask) => (layerMask >> component.Owner.Layer & 1) != 0;

    internal static bool Covers(Collider one, Collider other)
    {
        float nearer = other.Owner.Position.Z - one.Owner.Position.Z;
        return nearer == 0 ? one.WorldArea < other.WorldArea : nearer > 0;
    }
}
