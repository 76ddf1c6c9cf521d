using System.Buffers.Binary;
using SkiaSharp;

namespace Brambleway.Engine.Pictures;

/// <summary>
/// Keeps recorded pictures in the cache folder under a digest of the markup they came from, so that a later start draws
/// them without reading that markup again. Markup that changes finds nothing kept and is recorded afresh.
/// </summary>
internal sealed class RecordingStore
{
    // Entries of another format lie in another folder, which goes. So does a folder of more than so many entries.
    internal const int Version = 4;
    private const int MostEntries = 4096;
    private const int HeaderBytes = 8 * sizeof(float);

    private static readonly TimeSpan UnfinishedFor = TimeSpan.FromMinutes(1);

    private readonly string? _folder;

    /// <summary>A store in that folder; without one, nothing is kept.</summary>
    public RecordingStore(string? folder)
    {
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        _folder = Path.Combine(folder, $"pictures-{Version}");
        Tidied = Task.Run(Tidy);
    }

    /// <summary>Done once what earlier runs left over has been cleared away.</summary>
    public Task Tidied { get; } = Task.CompletedTask;

    /// <summary>A digest of the markup and its cut.</summary>
    public static string KeyOf(string markup, SKRect? box, bool centred) =>
        Digest.Of(FormattableString.Invariant($"{box?.Left}|{box?.Top}|{box?.Right}|{box?.Bottom}|{centred}|{markup}"));

    /// <summary>The recording kept under the key; null if there is none, or what there is cannot be read.</summary>
    public Recording? Find(string key)
    {
        if (_folder is null)
        {
            return null;
        }

        try
        {
            var bytes = File.ReadAllBytes(PathOf(key));
            if (bytes.Length <= HeaderBytes)
            {
                return null;
            }

            var number = new float[HeaderBytes / sizeof(float)];
            for (var i = 0; i < number.Length; i++)
            {
                number[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * sizeof(float)));
            }

            var picture = SKPicture.Deserialize(bytes.AsSpan(HeaderBytes));
            return picture is null
                ? null
                : new Recording(
                    picture, new SKRect(number[0], number[1], number[2], number[3]), new SKPoint(number[4], number[5]));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps a recording for later starts. If the folder cannot be written, it is not kept.</summary>
    public void Keep(string key, Recording recording)
    {
        if (_folder is null)
        {
            return;
        }

        var (bounds, pivot) = (recording.Bounds, recording.Pivot);
        ReadOnlySpan<float> header = [bounds.Left, bounds.Top, bounds.Right, bounds.Bottom, pivot.X, pivot.Y, 0, 0];
        var written = Path.Combine(_folder, $"{key}.{Environment.CurrentManagedThreadId}.part");
        try
        {
            Directory.CreateDirectory(_folder);
            using (var file = File.Create(written))
            using (var data = recording.Picture.Serialize())
            {
                Span<byte> number = stackalloc byte[sizeof(float)];
                foreach (var value in header)
                {
                    BinaryPrimitives.WriteSingleLittleEndian(number, value);
                    file.Write(number);
                }

                file.Write(data.AsSpan());
            }

            // Moved whole into place, so that no reader ever meets half an entry.
            File.Move(written, PathOf(key), overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(written);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    private string PathOf(string key) => Path.Combine(_folder!, key + ".pic");

    // Entries of pictures that have changed are never read again; when they pile up, all go.
    private void Tidy()
    {
        try
        {
            var parent = Path.GetDirectoryName(_folder)!;
            foreach (var old in Directory.EnumerateDirectories(parent, "pictures-*"))
            {
                if (old != _folder)
                {
                    Directory.Delete(old, recursive: true);
                }
            }

            if (!Directory.Exists(_folder))
            {
                return;
            }

            if (Directory.EnumerateFiles(_folder).Skip(MostEntries).Any())
            {
                Directory.Delete(_folder, recursive: true);
                return;
            }

            // Half an entry is what a process leaves that ended while writing it.
            foreach (var part in new DirectoryInfo(_folder).EnumerateFiles("*.part"))
            {
                // Compared with the file system's own clock, not the game's.
#pragma warning disable RS0030 // file times are the system's, so only the system's clock can age them
                if (part.LastWriteTimeUtc < TimeProvider.System.GetUtcNow().UtcDateTime - UnfinishedFor)
#pragma warning restore RS0030
                {
                    part.Delete();
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The kept pictures could not be tidied: {error.Message}");
        }
    }
}
