namespace Brambleway.Engine.Physics;

/// <summary>A solid in the shape of a mesh, hit from either side.</summary>
public sealed class SolidMesh : Solid
{
    public Mesh? Mesh { get; set; }

    internal override float FirstCrossing(Vector3 origin, Vector3 direction)
    {
        float first = float.PositiveInfinity;
        if (Mesh is not { Vertices: var vertices, Triangles: var triangles })
        {
            return first;
        }

        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            Vector3 corner = vertices[triangles[i]], offset = origin - corner;
            Vector3 side1 = vertices[triangles[i + 1]] - corner, side2 = vertices[triangles[i + 2]] - corner;
            Vector3 across1 = Vector3.Cross(offset, side1), across2 = Vector3.Cross(direction, side2);
            // An edge-on triangle divides by zero, and the result then fails the range checks.
            float slant = Vector3.Dot(side1, across2);
            float u = Vector3.Dot(offset, across2) / slant, v = Vector3.Dot(direction, across1) / slant;
            float along = Vector3.Dot(side2, across1) / slant;
            if (u >= 0 && v >= 0 && u + v <= 1 && along >= 0)
            {
                first = MathF.Min(first, along);
            }
        }

        return first;
    }
}
