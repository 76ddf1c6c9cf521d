/*
 * Checks how an Animator plays clips written as text and which clips it refuses. Animated builds
 * an object with the given clips and a child named Lid, and the host then advances in frames of
 * 0.05 seconds. Refused clips throw while the object is being made, before anything plays.
 */
using Brambleway.Engine.Rigs;

namespace Brambleway.Engine.Tests.Rigs;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestHost _host = new() { FrameLength = 0.05 };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SpeedZeroHoldsASpinningObjectWhereItIs()
    {
        var wheel = Animated("spin: { loop: 2, keys: [{ at: 2, ease: linear, self: 360 }] }");
        wheel.Play("spin");
        _host.Advance(2.25);
        // The clip turns 360 degrees in 2 seconds, so 0.25 seconds into the second round gives 45.
        Assert.Equal(45, wheel.Owner.LocalAngles.Z, 0.1f);

        wheel.Speed = 0;
        _host.Advance(1.3);
        Assert.Equal(45, wheel.Owner.LocalAngles.Z, 0.1f);

        wheel.Speed = 1;
        // Triggering the clip that is already playing must not restart it: it goes on from 45 to
        // 90, where a restart would end at 45 again.
        wheel.Trigger("spin");
        _host.Advance(0.25);
        Assert.Equal(90, wheel.Owner.LocalAngles.Z, 0.1f);
    }

    [Fact]
    public void CurvesPassThroughTheirKeysWithoutOvershootingAndHoldTheLast()
    {
        var animator = Animated(
            "slide: { keys: [{ at: 0.1, Lid.x: 4 }, { at: 1, Lid.x: 5 }, { at: 1.5, Lid.y: 2 }] }");
        var lid = animator.Owner.Require("Lid");
        animator.Play("slide");
        _host.Advance(0.1);
        // Keys are added to the resting place, so 4 on top of Lid's 10 gives 14.
        Assert.Equal(14, lid.LocalPosition.X, 0.01f);
        for (var frame = 0; frame < 40; frame++)
        {
            _host.Step();
            // The curve is steep up to the first key and nearly flat after it, where a plain
            // smooth curve would shoot past 15.
            Assert.InRange(lid.LocalPosition.X, 14, 15.001);
        }

        // The 40 frames last 2 seconds and so run past the last key at 1.5. That key sets y alone,
        // and x keeps its value from the key before.
        Assert.Equal(new Vector3(15, 2, 0), lid.LocalPosition);
    }

    [Theory]
    [InlineData("a: { then: b }", "no clip 'b'")]
    [InlineData("a: { keys: [{ at: 1 }, { at: 0.5 }] }", "must come later")]
    [InlineData("a: { loop: 1, keys: [{ at: 2 }] }", "takes in the last key")]
    [InlineData("a: { keys: [{ pose: odd }] }", "no pose 'odd'")]
    [InlineData("a: { keys: [{ self.z: 1 }] }", "'self.z'")]
    public void MistakesInClipsAreRefused(string clips, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<DataException>(() => Animated(clips)).Message);

    [Fact]
    public void AClipCannotHandOverToAnotherLayer()
    {
        // Clip a does exist, but on the first layer, and b on the second may hand over just within
        // its own.
        var error = Assert.Throws<DataException>(() => _host.Create(
            "Animator: { clips: { layers: [{ clips: { a: {} } }, { clips: { b: { then: a } } }] } }"));

        Assert.Contains("no clip 'a' on this layer", error.Message);
    }

    /// <summary>
    /// The doubled dollar sign makes single braces plain text, so the clips go in where the braces
    /// are doubled. Lid starts at x = 10 to tell added values from replaced ones.
    /// </summary>
    private Animator Animated(string clips) => _host.Create($$"""
        Animator: { clips: { clips: { {{clips}} } } }
        children: [{ name: Lid, position: [10, 0] }]
        """).Require<Animator>();
}
