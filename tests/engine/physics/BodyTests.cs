/*
 * Checks falling, resting, holding, bouncing, throwing and hinged bodies by comparing positions
 * with simple mechanics. The constructor lays a static floor whose top is at y = -5, and Make puts
 * further shapes above it. Time moves on through the host, so the tests choose durations and frame
 * lengths but never wait in real time.
 */
using Brambleway.Engine.Physics;

namespace Brambleway.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Body _floor;

    public BodyTests() => _floor = Make("ColliderBox: { Size: [40, 1] }", 0, -5.5f, BodyKind.Static);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("ColliderBox: {}")]
    [InlineData("ColliderCircle: {}")]
    [InlineData("ColliderPolygon: { Points: [[-1, -0.5], [-1, 0.5], [0, 0], [1, 0.5], [1, -0.5]] }")]
    public void ABodyFallsPastBareCollidersOntoTheFloorAndOffItWhenThatMoves(string shape)
    {
        // Has no Body, so it must not stop the prop. It spans y from -2.5 to -1.5, right in the
        // path of the fall.
        _host.Create("ColliderBox: { Size: [9, 1], Offset: [0, -2] }");
        var prop = Make(shape, 0, 0).Owner;
        // The negative x mirrors the shape, and the doubling puts its underside 1 below its
        // centre.
        prop.LocalScale = new Vector3(-2, 2, 1);

        _host.Advance(0.5);
        // Free fall covers g * t * t / 2, which for half a second is 9.81 / 8, about 1.23.
        Assert.Equal(-9.81f / 8, prop.Position.Y, 0.03f);
        _host.Advance(3);
        // The floor's top at -5 plus the prop's half height of 1.
        Assert.Equal(-4, prop.Position.Y, 0.03f);

        // Moving the floor by hand must set the resting prop falling again, by the same 1.
        _floor.Owner.Position -= Vector3.UnitY;
        _host.Advance(2);
        Assert.Equal(-5, prop.Position.Y, 0.03f);
    }

    [Fact]
    public void ABodyStaysPutUnlessDynamicSimulatedAndInRunningTime()
    {
        var body = Make("ColliderBox: {}", 0, 0, BodyKind.Kinematic);
        // Stopped time has to be last, because the loop does not restore the scale and the next
        // body would not fall.
        Action[] holds =
        [
            () => body.Kind = BodyKind.Kinematic,
            () => body.Kind = BodyKind.Static,
            () => body.Simulated = false,
            () => GameTime.Scale = 0,
        ];
        foreach (var hold in holds)
        {
            var start = body.Owner.Position;
            (body.Kind, body.Simulated) = (BodyKind.Dynamic, true);
            _host.Advance(0.2);
            var held = body.Owner.Position;
            // Half of 9.81 * 0.2 * 0.2 is about 0.2. Getting this in each round shows that the
            // body starts from rest after a hold.
            Assert.Equal(start.Y - 0.2f, held.Y, 0.02f);

            hold();
            _host.Advance(0.2);
            Assert.Equal(held, body.Owner.Position);
        }
    }

    [Fact]
    public void ABodyThatIsPutBackTumblesTheSameWayAtAnyFrameRate()
    {
        var body = Make("ColliderBox: {}", 0, 0);
        body.Bounce = 0.4f;
        // Puts the body back with the same tilt. Speed left over from the drop before must not
        // count, or the second result would differ.
        Vector3 Drop(int framesPerSecond)
        {
            (body.Owner.Position, body.Owner.Angles) = (default, new Vector3(0, 0, 30));
            _host.FrameLength = 1.0 / framesPerSecond;
            _host.Advance(1.5);
            return body.Owner.Position;
        }

        var first = Drop(60);

        // A sideways shift proves that the tilted box hit the floor; a plain fall would keep x at
        // 0.
        Assert.NotEqual(0, first.X, 0.01f);
        // Compared without tolerance, so the physics may not depend on the frame length.
        Assert.Equal(first, Drop(24));
    }

    [Fact]
    public void AThrownBodyKeepsTheVelocityItWasGiven()
    {
        var body = Make("ColliderCircle: {}", 1, 0);
        body.Velocity = new Vector2(4, 0);
        _host.Advance(0.5);
        // Starts at 1 and moves at 4 for half a second: 1 + 4 * 0.5 = 3.
        Assert.Equal(3, body.Owner.Position.X, 0.02f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, -1)]
    [InlineData(true, 1)]
    public void AHingedBodySwingsAboutItsPinUntilTheHingeIsSwitchedOff(bool hangsFromABody, float parentScale)
    {
        var sign = Make("ColliderBox: {}", 0, 0).Owner;
        sign.SetParent(new SceneObject { LocalScale = new Vector3(parentScale, 1, 1) });
        sign.Position = new Vector3(3, 1, 0);
        // Multiplying by the parent's scale cancels the mirroring, so the pin is at x = 3 - 2 = 1
        // in the world in each case.
        var anchor = new Vector3(-2 * parentScale, 0, 0);
        // With a null Holder the pin is fixed in the world instead of to the floor's body.
        var hinge = sign.Add(new Hinge { Anchor = anchor.AsVector2(), Holder = hangsFromABody ? _floor : null });

        // Below x = 0 the sign has swung past its pin at x = 1 and is moving left, which the last
        // check relies on.
        _host.RunUntil(() => sign.Position.X < 0, 2);
        Assert.Equal(0, Vector3.Distance(new Vector3(1, 1, 0), sign.PointToWorld(anchor)), 0.02f);

        hinge.Enabled = false;
        _host.RunUntil(() => sign.Position.Y < -4, 3);
        Assert.True(sign.Position.X < -2, "It should fly on in the direction of its swing.");
    }

    private Body Make(string shape, float x, float y, BodyKind kind = BodyKind.Dynamic)
    {
        var owner = _host.Create(shape);
        owner.Position = new Vector3(x, y, 0);
        return owner.Add(new Body { Kind = kind });
    }
}
