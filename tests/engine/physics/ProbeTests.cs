/*
 * Checks point and ray queries against flat colliders through Probe and solid ones through
 * SolidProbe. Shapes are created from text and queried without stepping the host, so a change of
 * placement, layer or activity must show at once. Expected distances follow from the shapes'
 * sizes.
 */
using Brambleway.Engine.Physics;

namespace Brambleway.Engine.Tests.Physics;

public sealed class ProbeTests : IDisposable
{
    /// <summary>
    /// Spans x from -1 to 3 and y from -1 to 1 because of the offset.
    /// </summary>
    private const string Box = "ColliderBox: { Size: [4, 2], Offset: [1, 0] }";
    private const string Circle = "ColliderCircle: { Radius: 2 }";
    /// <summary>
    /// A square with a wedge cut in from the right down to its centre, so (1, 0) is outside
    /// although the corners surround it.
    /// </summary>
    private const string Notched = "ColliderPolygon: { Points: [[-2, -2], [2, -2], [0, 0], [2, 2], [-2, 2]] }";

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Box, 2.9f, 0.9f, 3.1f, 0)]
    [InlineData(Circle, 1.4f, 1.4f, 1.5f, 1.5f)]
    [InlineData(Notched, 1, 1.5f, 1, 0)]
    public void AShapeFollowsItsTurnedAndScaledParentAtOnce(string shape, float inX, float inY, float outX, float outY)
    {
        var canvas = new SceneObject();
        var owner = _host.Create(shape, canvas);
        // Mirrored and uneven scale above a turned child skews the shape, which a test by world
        // radius or upright box would get wrong.
        canvas.LocalScale = new Vector3(-0.01f, 0.02f, 0.01f);
        canvas.Position = new Vector3(3, 4, 9);
        owner.LocalAngles = new Vector3(0, 0, 50);

        Assert.Same(owner, Probe.At(InWorld(inX, inY))?.Owner);
        Assert.Null(Probe.At(InWorld(outX, outY)));

        // Points are given in the shape's own space: for the circle, 1.4 twice lies within radius
        // 2 (3.92 < 4), 1.5 twice does not (4.5 > 4).
        Vector2 InWorld(float x, float y) => owner.PointToWorld(new Vector3(x, y, 0)).AsVector2();
    }

    [Theory]
    [InlineData(Box, 7)]
    [InlineData(Circle, 8.02f)]
    [InlineData(Notched, 9.75f)]
    public void ARayReachesAShapeAtItsEdge(string shape, float distance)
    {
        _host.Create(shape);
        var origin = new Vector2(10, 0.25f);

        // The direction has length 5, yet the distance counts in world units: the box's edge at x
        // = 3 is 7 from x = 10. In the notched shape the ray runs into the wedge as far as x =
        // 0.25, hence 9.75.
        Assert.NotNull(Probe.Along(origin, new Vector2(-5, 0), distance + 0.05f));
        Assert.Null(Probe.Along(origin, new Vector2(-5, 0), distance - 0.05f));
        Assert.Null(Probe.Along(origin, Vector2.UnitX));
        // A zero direction finds nothing and does not throw.
        Assert.Null(Probe.Along(origin, Vector2.Zero));
    }

    [Fact]
    public void OfSeveralCollidersTheNearestThenTheSmallestWinsWithinTheMask()
    {
        SceneObject panel = _host.Create(Circle), slot = _host.Create(Box);
        slot.Layer = 6;
        // Both are at the same depth, so area decides: 8 for the box against about 12.6 for the
        // circle.
        Assert.Same(slot, Probe.At(default)?.Owner);

        panel.Position = new Vector3(0, 0, -1);
        Assert.Same(panel, Probe.At(default)?.Owner);
        // 64 is the bit of layer 6, so the nearer panel is left out.
        Assert.Same(slot, Probe.At(default, layerMask: 64)?.Owner);

        slot.Active = false;
        panel.Require<Collider>().Enabled = false;
        Assert.Null(Probe.At(default));
    }

    [Fact]
    public void RaysMeetBoxesAndCombinedMeshesAtTheirWorldDistance()
    {
        var triangle = new Mesh { Vertices = [new(-1, -1, 0), new(1, -1, 0), new(0, 1, 0)], Triangles = [0, 1, 2] };
        var both = new Mesh();
        both.Combine(
            [(triangle, Matrix4x4.CreateTranslation(5, 0, 0)), (triangle, Matrix4x4.CreateTranslation(0, 0, 9))]);
        Assert.Equal(Bounds.FromCorners(new(-1, -1, 0), new(6, 1, 9)), both.Bounds);

        var mesh = new SceneObject { Layer = 3 }.Add(new SolidMesh { Mesh = both });
        var box = new SceneObject { Position = new Vector3(0, 0, 5), LocalScale = new Vector3(4) }.Add<SolidBox>();
        var ray = new Ray(default, Vector3.UnitZ);

        // All does not sort by distance: the mesh at 9 comes before the box, whose front face is
        // at 5 - 2 = 3.
        Assert.Equal([new(mesh, new(0, 0, 9), 9), new(box, new(0, 0, 3), 3)], SolidProbe.All(ray));
        Assert.True(SolidProbe.First(ray, out var hit) && hit.Solid == box);
        // The mask leaves just the mesh, and at 9 it is beyond the reach of 8.
        Assert.False(SolidProbe.First(ray, out _, distance: 8, layerMask: 1 << 3));
        // Starts behind the box and inside the mesh's bounds, but at y = 0.9 the triangle is a
        // mere 0.1 wide, so bounds alone must not count as a hit.
        Assert.Empty(SolidProbe.All(new Ray(new Vector3(0.9f, 0.9f, 8), Vector3.UnitZ)));
    }
}
