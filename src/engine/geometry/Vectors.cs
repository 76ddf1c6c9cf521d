namespace Brambleway.Engine.Geometry;

/// <summary>Shorthands for working with 3D vectors in a flat world.</summary>
public static class Vectors
{
    public static Vector2 Flat(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() > 0.00001f ? Vector3.Normalize(vector) : Vector3.Zero;
}
