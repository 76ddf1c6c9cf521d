using System.Collections.Concurrent;

namespace Brambleway.Engine.Pictures;

/// <summary>Reads each SVG file once, however many pictures come from it or borrow from it.</summary>
internal sealed class SvgLibrary : Subsystem
{
    private readonly ConcurrentDictionary<ResourceFile, Lazy<SvgFile>> _files = new();

    public SvgFile Open(ResourceFile file) =>
        _files.GetOrAdd(file with { Part = null }, static file => new Lazy<SvgFile>(() => new SvgFile(file))).Value;

    /// <summary>Opens the file that a relative address inside another file names.</summary>
    public SvgFile? OpenBeside(SvgFile from, string address)
    {
        var names = from.Path.Split('/').SkipLast(1).ToList();
        foreach (var name in address.Split('/'))
        {
            if (name == ".." && names.Count > 0)
                names.RemoveAt(names.Count - 1);
            else if (name != ".")
                names.Add(name);
        }

        return from.Source.Library.FindFile(string.Join('/', names)) is { } file ? Open(file) : null;
    }
}
