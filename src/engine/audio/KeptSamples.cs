using System.Runtime.InteropServices;
using Brambleway.Engine.Audio.Synthesis;

namespace Brambleway.Engine.Audio;

/// <summary>
/// Keeps the samples of long clips in the cache folder, named after their recipe and the code that made them, so that
/// a later start plays them without making them again, and no start holds them in memory.
/// </summary>
internal static class KeptSamples
{
    // Entries of another format lie in another folder, which goes.
    internal const int Version = 1;

    // The engine's build is part of every name: a change to how sounds are made must not go unheard.
    private static readonly string Maker = typeof(Score).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>Where the samples of that clip are kept; null without a cache folder.</summary>
    public static string? PathOf(string? cacheFolder, string clipPath, string recipe)
    {
        if (string.IsNullOrEmpty(cacheFolder))
        {
            return null;
        }

        var key = Digest.Of($"{Mixer.SampleRate}|{Maker}|{recipe}");
        return Path.Combine(cacheFolder, $"sounds-{Version}", $"{NameOf(clipPath)}-{key}.pcm");
    }

    /// <summary>The kept samples, if the file is there whole.</summary>
    public static ClipSamples? Find(string path, int frameCount)
    {
        try
        {
            var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            if (RandomAccess.GetLength(file) == (long)frameCount * ClipSamples.FrameBytes)
            {
                return ClipSamples.InFile(file, frameCount);
            }

            file.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }

        return null;
    }

    /// <summary>Makes the samples into the file and clears out what the clip kept before; null on failure.</summary>
    public static ClipSamples? Make(string path, Score score)
    {
        var folder = Path.GetDirectoryName(path)!;
        var written = $"{path}.{Environment.CurrentManagedThreadId}.part";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = File.Create(written))
            {
                score.Render(block => file.Write(MemoryMarshal.AsBytes(block)));
            }

            // Moved whole into place, so that no reader ever meets half an entry.
            File.Move(written, path, overwrite: true);
            Tidy(folder, path);
            return Find(path, score.FrameCount);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The samples of {Path.GetFileName(path)} could not be kept: {error.Message}");
            TryDelete(written);
            return null;
        }
    }

    private static string NameOf(string clipPath) => clipPath.Replace('/', '_').Replace('\\', '_');

    // Only what was kept for this clip goes, and older formats; a name that only begins like it is another clip's.
    private static void Tidy(string folder, string kept)
    {
        var name = Path.GetFileName(kept);
        var clip = name[..(name.LastIndexOf('-') + 1)];
        try
        {
            foreach (var old in Directory.EnumerateFiles(folder, clip + "*"))
            {
                if (old != kept && !Path.GetFileName(old)[clip.Length..].Contains('-'))
                {
                    TryDelete(old);
                }
            }

            foreach (var older in Directory.EnumerateDirectories(Path.GetDirectoryName(folder)!, "sounds-*"))
            {
                if (older != folder)
                {
                    Directory.Delete(older, recursive: true);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The kept sounds could not be tidied: {error.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
