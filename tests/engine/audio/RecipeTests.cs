/*
 * Holds the sounds in the assets' Audio folder to limits on peak, loudness and smooth ends, and
 * tests note timing and error messages with small recipes. SamplesOf renders a clip to interleaved
 * stereo between -1 and 1, from which the tests take the left channel. Row finds a sound's entry
 * in the sound table, which says whether it loops.
 */
using Brambleway.Engine.Audio;
using Brambleway.Engine.Audio.Synthesis;

namespace Brambleway.Engine.Tests.Audio;

public sealed class RecipeTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// Read from the folder, so that a new file becomes a test case by itself; resource paths leave
    /// out the extension.
    /// </summary>
    public static TheoryData<string> Recipes =>
    [
        .. Directory.GetFiles(Path.Combine(Repository.Assets, "resources", "Audio"))
            .Select(file => Path.GetFileNameWithoutExtension(file)),
    ];

    private static DataList SoundTable => Resources.Require<DataNode>("Config/SoundTemplateData").AsList();

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Recipes))]
    public async Task EverySoundIsEvenlyLoudUnclippedAndJoinsUpAtItsEnds(string name)
    {
        var stereo = await SamplesOf("Audio/" + name);
        var left = stereo.Where((_, index) => index % 2 == 0).ToArray();

        Assert.InRange(stereo.Max(Math.Abs), 0.1f, 0.75f);
        // Takes the loudest twentieth of a second by its mean square, so silence around a short
        // effect does not count against it. A mean square of 0.01 gives -20 decibels.
        var loudest = left.Chunk(Mixer.SampleRate / 20).Max(chunk => chunk.Average(sample => sample * sample));
        Assert.InRange(10 * Math.Log10(loudest), -24, -12);

        // An effect starts and ends in silence; a loop's join must be as smooth as the samples just before it.
        var sharpest = Enumerable.Range(3, 400).Max(back => Kink(left[^back], left[^(back - 1)], left[^(back - 2)]));
        // Kink is zero on a straight line and grows at a corner: 0.1, 0.2, 0.3 gives 0, but 0.1,
        // 0.2, 0.1 gives 0.2. The small allowance is for ends that are silent, where sharpest may
        // be 0.
        Assert.InRange(Kink(left[^2], left[^1], left[0]), 0, sharpest + 0.0005f);
        if (Row(name)["IsLoop"]?.AsFlag() == true)
        {
            // A loop that fades out at both ends would pass the check above, yet leave a gap in
            // each round.
            Assert.True(left[..50].Max(Math.Abs) > 0.005f, "The loop falls silent at its join.");
        }

        static float Kink(float a, float b, float c) => Math.Abs(a - 2 * b + c);
    }

    [Fact]
    public void TheSoundTableNamesOnlySoundsThatExist()
    {
        // One row may name several sounds, separated by colons.
        var names = SoundTable.SelectMany(row => row.AsMap().Require("Name").AsText().Split(':'));
        Assert.All(names, name => Assert.NotNull(Resources.Load<SoundClip>("Audio/" + name)));
    }

    [Fact]
    public async Task NotesSoundAtTheirPitchAndTime()
    {
        // At tempo 120 a beat is half a second, the size of the chunks below. The layer starts one
        // beat late, the tie holds A4 for a second beat, the dot is silent, and the last step
        // sounds two notes together.
        _host.AddResource("tune.sound", "{ tempo: 120, layers: [{ at: 1, notes: A4 - | . C#5+Bb5*0.5 }] }");
        var left = (await SamplesOf("tune")).Where((_, index) => index % 2 == 0);
        var beats = left.Chunk(Mixer.SampleRate / 2).Take(5);

        int[] pitches = [440, 554, 932];
        Assert.Equal(
            ["", "440", "440", "", "554 932"],
            beats.Select(beat => string.Join(' ', pitches.Where(pitch => SoundRecorder.Level(beat, pitch) > 0.3f))));
    }

    [Theory]
    [InlineData("C4 H4", "\"H4\" should be a note")]
    [InlineData("C4 D4 | E4", "the bar \"E4\" should have 2 steps")]
    [InlineData("C4 . -", "the tie on step 3 should follow a note")]
    [InlineData(". .", "a layer needs notes")]
    public void AMistakeIsReportedWithItsFileAndLine(string notes, string problem)
    {
        _host.AddResource("bad.sound", $"layers:\n  - notes: C4\n  - notes: {notes}");
        var error = Assert.Throws<DataException>(() => Resources.Load<SoundClip>("bad"));
        Assert.StartsWith("bad.sound:3: " + problem, error.Message);
    }

    /// <summary>
    /// First throws when no row has the name, so a sound file without a table entry fails its test.
    /// </summary>
    private static DataMap Row(string name) =>
        SoundTable.Select(row => row.AsMap()).First(row => row.Require("Name").AsText().Split(':').Contains(name));

    private static async Task<float[]> SamplesOf(string path)
    {
        var samples = await Resources.Require<SoundClip>(path).Samples;
        return Array.ConvertAll(samples.ReadAll(), sample => sample / Score.FullScale);
    }
}
