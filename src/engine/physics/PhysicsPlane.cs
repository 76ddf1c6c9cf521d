using Aether = nkast.Aether.Physics2D;

namespace Brambleway.Engine.Physics;

/// <summary>Conversions between the scene's space and the plane in which physics happens.</summary>
internal static class PhysicsPlane
{
    public static Matrix3x2 ToWorld(SceneObject owner)
    {
        var m = owner.LocalToWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    public static Aether.Common.Vector2 ToSolver(this Vector2 point) => new(point.X, point.Y);
}
