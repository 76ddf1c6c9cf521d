/*
 * Checks what is heard from sources, one-shots and clips by recording the mixer's output and
 * measuring single tones in it. Each test starts with a listener and one source that holds the Low
 * tone, and adds a High tone where two sounds must be told apart. Sounds play on as the recorder
 * listens, so the order and length of the recordings decide how much of a tone is left.
 */
using Brambleway.Engine.Audio;

namespace Brambleway.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private const int Low = 1200, High = 3600;
    private const float Near = 0.04f;

    /// <summary>
    /// Stays above the listener: fields are set in this order, and scene objects need the host's
    /// world.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly SoundRecorder _device;
    private readonly SoundListener _listener = new SceneObject().Add<SoundListener>();
    private readonly SoundSource _source;

    public MixerTests()
    {
        _device = new SoundRecorder(_host);
        _source = new SceneObject().Add(new SoundSource { Clip = _device.AddTone("low", Low) });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASoundWaitsOutItsDelayPlaysOnceAndEnds()
    {
        _source.PlayAfter(0.1f);
        Assert.True(_source.IsPlaying);

        var heard = _device.Record(0.5);

        // At 44,100 samples a second the delay is 4,410 samples; the tone's quarter second, some
        // 11,025 more, ends near 15,433.
        Assert.InRange(Array.FindIndex(heard, sample => sample != 0), 4410, 4412);
        Assert.InRange(Array.FindLastIndex(heard, sample => sample != 0), 15432, 15434);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void SourceVolumeListenerVolumeAndDistanceMultiply()
    {
        _source.Loops = true;
        _source.Play();
        _device.Record(1);
        Assert.Equal(1, _device.Level(Low), Near);

        (_source.Volume, SoundListener.Volume) = (0.8f, 0.5f);
        // 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, _device.Level(Low), Near);

        (_source.Falloff, _source.Owner.Position) = (new Falloff(2, 6), new Vector3(5, 0, 0));
        // At distance 5, between 2 and 6, a quarter of the way is left: (6 - 5) / (6 - 2) = 0.25,
        // and 0.4 * 0.25 = 0.1.
        Assert.Equal(0.1f, _device.Level(Low), 0.01f);

        _listener.DestroyNow();
        Assert.Equal(0, _device.Level(Low));
    }

    [Fact]
    public void PausingHoldsThePlaceWithoutAClickAndLetsOneShotsThrough()
    {
        _source.PlayAfter(0.0002f);
        var before = _device.Record(0.15);
        _source.Pause();
        float[] heard = [.. before, .. _device.Record(0.5)];
        // A click would show as a jump between two neighbouring samples, at the pause or anywhere
        // else.
        Assert.InRange(heard.Zip(heard[1..], (a, b) => Math.Abs(a - b)).Max(), 0, 0.04f);

        _source.PlayOnce(_device.AddTone("high", High), 0.5f);
        Assert.Equal(0.5f, _device.Level(High), Near);
        Assert.Equal(0, _device.Level(Low), Near);

        _source.Play();
        // The tone goes on from its place with about 0.1 s left, enough to be measured here and
        // used up by the recording that follows.
        Assert.Equal(1, _device.Level(Low), Near);
        _device.Record(0.05);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void UnloadingLeavesASoundPlayingButDestroyingItsSourceEndsIt()
    {
        _source.Play();
        _source.PlayOnce(_device.AddTone("high", High));
        _source.Clip!.UnloadData();
        Assert.Equal(ClipState.Unloaded, _source.Clip.State);
        Assert.Equal(1, _device.Level(Low), Near);

        _source.Owner.Destroy();
        // Gives the sounds time to stop before silence is demanded.
        _device.Record(0.05);
        Assert.All(_device.Record(0.05), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void AnUnloadedClipTakesBackSamplesThatAreStillInMemory()
    {
        // This reference keeps the samples in memory, so even after two unloads the clip must hand
        // back the same object.
        var samples = _source.Clip!.Samples;
        _source.Clip.UnloadData();
        _source.Clip.UnloadData();
        Assert.Same(samples, _source.Clip.Samples);
    }

    [Fact]
    public void APileOfSoundsNeverClips()
    {
        for (var i = 0; i < 20; i++)
        {
            _source.PlayOnce(_source.Clip!);
        }

        // The lower bound keeps the mixer from passing by simply turning everything down.
        Assert.InRange(_device.Record(0.1).Max(Math.Abs), 0.9f, 1);
    }

    [Fact]
    public void WithoutADeviceSoundsRunOnRealTimeAndAreNotRendered()
    {
        // With game time stopped, only real time can bring the sound forward.
        var mixer = World.Get<Mixer>();
        (mixer.HasDevice, GameTime.Scale) = (false, 0);
        _source.Play();
        _host.Advance(0.15);
        Assert.Equal(ClipState.Unloaded, _source.Clip!.State);

        mixer.HasDevice = true;
        Assert.Equal(1, _device.Level(Low), Near);
        Assert.True(_source.IsPlaying);

        mixer.HasDevice = false;
        // 0.15 + 0.07 s falls short of the tone's quarter second; the time spent measuring it with
        // the device makes up the rest.
        _host.Advance(0.07);
        Assert.False(_source.IsPlaying);
    }
}
