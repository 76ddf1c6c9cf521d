/*
 * Clips a ray, given in the object's local space, against the box's three pairs of faces to find
 * where it enters.
 */
namespace Brambleway.Engine.Physics;

/// <summary>A box-shaped solid. A ray that starts inside it does not hit it.</summary>
public sealed class SolidBox : Solid
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override float FirstCrossing(Vector3 origin, Vector3 direction)
    {
        Vector3 a = (Center - Size / 2 - origin) / direction, b = (Center + Size / 2 - origin) / direction;
        Vector3 near = Vector3.Min(a, b), far = Vector3.Max(a, b);
        // The ray is inside only while within all three pairs: from z -2 along +z, the default box
        // gives enter 1.5, leave 2.5.
        float enter = MathF.Max(near.X, MathF.Max(near.Y, near.Z)), leave = MathF.Min(far.X, MathF.Min(far.Y, far.Z));
        return enter >= 0 && enter <= leave ? enter : float.PositiveInfinity;
    }
}
