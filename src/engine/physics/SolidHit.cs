namespace Brambleway.Engine.Physics;

/// <summary>Where a ray met a solid. The default value, with no solid, stands for a miss.</summary>
public readonly record struct SolidHit(Solid Solid, Vector3 Point, float Distance);
