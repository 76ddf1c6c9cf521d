/*
 * Checks that music made from a recipe is kept in a file, played from it, and made again when the
 * recipe changes or the file is damaged. The cache folder lasts for the whole test, while each
 * TestHost stands for one start of the game, so a second KeptOnce finds what the first one left.
 * KeptFiles looks into the folder itself to tell reuse from a new file.
 */
using Brambleway.Engine.Audio;
using Brambleway.Engine.Audio.Synthesis;

namespace Brambleway.Engine.Tests.Audio;

public sealed class KeptSamplesTests : IDisposable
{
    // Six seconds: long enough to be played from a file, and to span many of its windows.
    private const string Tune = "{ tempo: 60, loop: 6, room: 0.3, layers: [{ notes: C4 E4 G4 C5 G4 E4, release: 1 }] }";

    private readonly TempFolder _cache = new();

    public void Dispose() => _cache.Dispose();

    [Fact]
    public async Task MusicPlaysFromItsFileAcrossWindowsAndTheLoopsJoinAsItWasMade()
    {
        using var host = new TestHost(new SteppedHostOptions { CacheFolder = _cache.Path });
        var device = new SoundRecorder(host);
        _ = new SceneObject().Add<SoundListener>();
        var clip = AddTune(host, Tune);
        var samples = await clip.Samples;
        var made = samples.ReadAll();
        // Left and right samples alternate, so the even places are the left channel; dividing by
        // FullScale puts them on the recorder's scale.
        var left = made.Where((_, index) => index % 2 == 0).Select(sample => sample / Score.FullScale).ToArray();

        var source = new SceneObject().Add(new SoundSource { Clip = clip, Loops = true });
        source.Play();
        // Seven seconds of a six-second tune, so the recording runs across the join into the
        // second round.
        var heard = device.Record(7);

        Assert.False(samples.IsInMemory);
        // The file is the bare 16-bit samples, two bytes each, with nothing before or after them.
        Assert.Equal(made.Length * sizeof(short), new FileInfo(Assert.Single(KeptFiles())).Length);
        // Guards the comparison below, which would hold without testing the join if the recording
        // were too short.
        Assert.True(heard.Length > left.Length + SampleWindow.FramesAtOnce);
        Assert.Equal(left.Concat(left).Take(heard.Length), heard);
    }

    [Fact]
    public async Task ALaterStartPlaysWhatWasKeptAndAChangedOrDamagedRecipeIsMadeAfresh()
    {
        var first = await KeptOnce(Tune);
        var kept = Assert.Single(KeptFiles());
        var madeAt = File.GetLastWriteTimeUtc(kept);

        Assert.Equal(first, await KeptOnce(Tune));
        // Equal samples could also come from making them again; the unchanged path and write time
        // rule that out.
        Assert.Equal((kept, madeAt), (Assert.Single(KeptFiles()), File.GetLastWriteTimeUtc(kept)));

        var changed = await KeptOnce(Tune.Replace("C5", "D5"));
        Assert.NotEqual(first, changed);
        // Single also shows that the file of the old recipe went when the new one was kept.
        Assert.NotEqual(kept, Assert.Single(KeptFiles()));

        // Shared, since the last world's clip may still hold the file open.
        var damaged = Assert.Single(KeptFiles());
        using (var file = new FileStream(damaged, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            // The recipe stays the same, so only the file's length can give the damage away.
            file.SetLength(file.Length / 2);
        }

        Assert.Equal(changed, await KeptOnce(Tune.Replace("C5", "D5")));
    }

    [Fact]
    public async Task WhereNothingCanBeKeptTheMusicIsHeldInMemory()
    {
        // A plain file under the name that the folder of kept sounds needs, so the folder cannot
        // be made.
        File.WriteAllText(Path.Combine(_cache.Path, $"sounds-{KeptSamples.Version}"), "in the way");
        using var host = new TestHost(new SteppedHostOptions { CacheFolder = _cache.Path });

        var samples = await AddTune(host, Tune).Samples;

        Assert.True(samples.IsInMemory);
        // Two channels of six seconds.
        Assert.Equal(2 * 6 * Mixer.SampleRate, samples.ReadAll().Length);
    }

    private static SoundClip AddTune(TestHost host, string recipe)
    {
        host.AddResource("Audio/tune.sound", recipe);
        return Resources.Require<SoundClip>("Audio/tune");
    }

    // A world of its own, as at a later start, with the cache of the ones before.
    private async Task<short[]> KeptOnce(string recipe)
    {
        using var host = new TestHost(new SteppedHostOptions { CacheFolder = _cache.Path });
        var samples = await AddTune(host, recipe).Samples;
        Assert.False(samples.IsInMemory);
        return samples.ReadAll();
    }

    private string[] KeptFiles() => Directory.GetFiles(_cache.Path, "*", SearchOption.AllDirectories);
}
