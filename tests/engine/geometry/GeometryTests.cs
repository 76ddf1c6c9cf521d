/*
 * Checks rotation angles over random whole degrees, and two ready-made curves at fixed times.
 */
using CsCheck;

namespace Brambleway.Engine.Tests.Geometry;

public sealed class GeometryTests
{
    [Fact]
    public void AnglesReadBackAsTheSameRotation() =>
        Gen.Select(Gen.Int[-180, 180], Gen.Int[-180, 180], Gen.Int[-180, 180]).Sample((x, y, z) =>
        {
            var rotation = Rotations.FromAngles(new Vector3(x, y, z));
            // Different angles can give one rotation, and a quaternion and its negative are the
            // same turn, so the rotations are compared, by the size of their dot product.
            return MathF.Abs(Quaternion.Dot(rotation, Rotations.FromAngles(Rotations.ToAngles(rotation)))) > 0.9999f;
        });

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2, 1)]
    public void ACurveHonoursItsSlopesAndIsLevelOutsideItsKeys(float time, float within)
    {
        Assert.Equal(within, Curve.Linear.At(time), 0.0001f);
        // At 0.25 this curve gives 0.0625.
        Assert.Equal(within * within, Curve.Accelerating.At(time), 0.0001f);
    }
}
