namespace Brambleway.Engine.Physics;

/// <summary>Casts rays at solids.</summary>
public static class SolidProbe
{
    /// <summary>Every solid that the ray meets, in the order they were enabled.</summary>
    public static List<SolidHit> All(Ray ray, float distance = float.MaxValue, int layerMask = Probe.AllLayers)
    {
        var hits = new List<SolidHit>();
        foreach (var solid in Simulation.Current.Solids)
        {
            if (!Probe.IsOn(solid, layerMask) || !Matrix4x4.Invert(solid.Owner.LocalToWorld, out var toLocal))
            {
                continue;
            }

            float reach = solid.FirstCrossing(
                Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
            if (float.IsFinite(reach) && reach <= distance)
            {
                hits.Add(new SolidHit(solid, ray.PointAt(reach), reach));
            }
        }

        return hits;
    }

    /// <summary>Finds the nearest solid that the ray meets.</summary>
    public static bool First(
        Ray ray, out SolidHit hit, float distance = float.MaxValue, int layerMask = Probe.AllLayers)
    {
        var hits = All(ray, distance, layerMask);
        hit = hits.Count > 0 ? hits.MinBy(each => each.Distance) : default;
        return hits.Count > 0;
    }
}
