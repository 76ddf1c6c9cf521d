using CsCheck;

namespace Brambleway.Engine.Tests.Geometry;

public sealed class GeometryTests
{
    [Fact]
    public void Angles_read_back_as_the_same_rotation() =>
        Gen.Select(Gen.Int[-180, 180], Gen.Int[-180, 180], Gen.Int[-180, 180]).Sample((x, y, z) =>
        {
            var rotation = Rotations.FromAngles(new Vector3(x, y, z));
            return MathF.Abs(Quaternion.Dot(rotation, Rotations.FromAngles(Rotations.ToAngles(rotation)))) > 0.9999f;
        });

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2, 1)]
    public void A_curve_honours_its_slopes_and_is_level_outside_its_keys(float time, float within)
    {
        Assert.Equal(within, Curve.Linear.At(time), 0.0001f);
        Assert.Equal(within * within, Curve.Accelerating.At(time), 0.0001f);
    }
}
