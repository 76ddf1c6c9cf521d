using System.Collections.Concurrent;

namespace Brambleway.Engine.Pictures;

/// <summary>Reads each SVG file once, however many pictures come from it or borrow from it.</summary>
internal sealed class SvgLibrary : Subsystem
{
    private readonly ConcurrentDictionary<ResourceFile, Lazy<SvgFile>> _files = new();
    private Task _backlog = Task.CompletedTask;

    public SvgLibrary() => Kept = new RecordingStore(World.Host.CacheFolder);

    /// <summary>What earlier runs recorded.</summary>
    public RecordingStore Kept { get; }

    public SvgFile Open(ResourceFile file) =>
        _files.GetOrAdd(file with { Part = null }, static file => new Lazy<SvgFile>(() => new SvgFile(file))).Value;

    /// <summary>
    /// Records an artwork in the background, one at a time so that what a frame is waiting for finds free workers.
    /// A fault is kept by the artwork, and comes out when it is used.
    /// </summary>
    public void RecordAhead(Artwork artwork) =>
        _backlog = _backlog.ContinueWith(_ => { artwork.Record(); }, TaskScheduler.Default);

    /// <summary>Opens the file that a relative address inside another file names.</summary>
    public SvgFile? OpenBeside(SvgFile from, string address)
    {
        var names = from.Path.Split('/').SkipLast(1).ToList();
        foreach (var name in address.Split('/'))
        {
            if (name == ".." && names.Count > 0)
            {
                names.RemoveAt(names.Count - 1);
            }
            else if (name != ".")
            {
                names.Add(name);
            }
        }

        return from.Source.Library.FindFile(string.Join('/', names)) is { } file ? Open(file) : null;
    }
}
