/*
 * Runs an emitter for a set time in a Studio, then checks how many particles live and where a
 * paused one is drawn.
 */
using Brambleway.Engine.Particles;

namespace Brambleway.Engine.Tests.Drawing;

public sealed class ParticleTests : IDisposable
{
    private readonly Studio _studio = new();

    public void Dispose() => _studio.Dispose();

    [Theory]
    [InlineData("burst: 7, leadIn: 0.5", 0.4, 0)]
    [InlineData("burst: 7, leadIn: 0.5", 1.4, 7)]
    [InlineData("burst: 7, leadIn: 0.5", 1.6, 0)]
    [InlineData("burst: 7, loop: true, lifetime: 9", 2.5, 21)]
    [InlineData("rate: 10, duration: 1.05, lifetime: 9", 3, 10)]
    public void ParticlesComeAndGoOnTime(string values, double seconds, int expected)
    {
        var emitter = Emitter(values);

        // In the looping row three bursts fall within 2.5 s and outlive it, so 3 x 7 = 21.
        _studio.Advance(seconds);

        Assert.Equal(expected, emitter.Count);
    }

    [Fact]
    public void APausedParticleHangsWhereItsFlightTookIt()
    {
        var emitter = Emitter("""
            burst: 1, lifetime: 2, speed: 2, direction: 0, spread: 0, gravity: 4, size: 0.2,
             colorByAge: ["#0000ff", "#ff0000", "#ff0000", "#0000ff"]
            """);
        // In 1 s it flies 2 units right and falls 4 / 2 = 2, at 100 pixels a unit; at half its
        // life its colour lies between the two reds.
        _studio.Advance(1);

        emitter.Pause();
        _studio.Advance(5);
        Assert.Equal([Studio.Red, Studio.White], _studio.ColorsAt((200, -200), (0, 0)));

        emitter.Play();
        // Its age stood still at 1 s while paused, so 1.1 s more takes it past its lifetime of 2.
        _studio.Advance(1.1);
        Assert.Equal(0, emitter.Count);
    }

    private ParticleEmitter Emitter(string values) =>
        _studio.Create($"ParticleEmitter: {{ sprites: [square], variation: 0, {values} }}").Require<ParticleEmitter>();
}
