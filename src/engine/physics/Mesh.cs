namespace Brambleway.Engine.Physics;

/// <summary>A surface made of triangles.</summary>
public sealed class Mesh
{
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>The box around the vertices as of the last <see cref="RecomputeBounds"/>.</summary>
    public Bounds Bounds { get; private set; }

    public void RecomputeBounds()
    {
        Vector3 first = Vertices.FirstOrDefault();
        Vector3 min = Vertices.Aggregate(first, Vector3.Min), max = Vertices.Aggregate(first, Vector3.Max);
        Bounds = Bounds.FromCorners(min, max);
    }

    /// <summary>Replaces this mesh with all the given ones, each placed by its matrix.</summary>
    public void Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var (mesh, placement) in parts)
        {
            triangles.AddRange(mesh.Triangles.Select(index => index + vertices.Count));
            vertices.AddRange(mesh.Vertices.Select(vertex => Vector3.Transform(vertex, placement)));
        }

        (Vertices, Triangles) = ([.. vertices], [.. triangles]);
        RecomputeBounds();
    }
}
