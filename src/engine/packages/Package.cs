using System.IO.Compression;
using System.IO.Hashing;

namespace Brambleway.Engine.Packages;

/// <summary>A zip of resources and scenes that is loaded and unloaded as one. It holds data, never code.</summary>
public sealed class Package : IDestroyable, ISceneSource
{
    private const string SceneFolder = "/scenes/";

    private readonly LoadedPackages _loaded = World.Get<LoadedPackages>();
    private readonly Dictionary<string, string> _scenePaths = new(StringComparer.OrdinalIgnoreCase);
    private ResourceLibrary? _library;

    private Package(List<(string Name, byte[] Content)> files)
    {
        _library = new ResourceLibrary { Fallback = _loaded.LoadFromAny };
        foreach (var (name, content) in files)
        {
            _library.Add(name, () => new MemoryStream(content, writable: false));
        }

        foreach (var path in _library.Files.Select(file => file.Path))
        {
            if (("/" + path).Split(SceneFolder, 2) is [_, var sceneName])
            {
                _scenePaths.TryAdd(sceneName, path);
            }
        }

        Id = _loaded.Add(this);
    }

    public string Name { get; set; } = "";

    /// <summary>Above 0, and never that of another package.</summary>
    public int Id { get; }

    public bool IsDestroyed => _library is null;

    /// <summary>Null, with an error logged, if the file is unreadable or no package. It is not kept open.</summary>
    public static Package? FromFile(string path) => Open(path, () => File.OpenRead(path));

    /// <summary>
    /// Null, with an error logged, if the bytes are no package or fail the CRC-32. A CRC of 0 is none.
    /// </summary>
    public static Package? FromBytes(byte[] bytes, uint crc = 0) => Open("in memory", () =>
        crc == 0 || Crc32.HashToUInt32(bytes) == crc
            ? new MemoryStream(bytes, writable: false)
            : throw new InvalidDataException($"Its CRC is not {crc:X8}."));

    public static void UnloadAll() => World.Get<LoadedPackages>().UnloadAll();

    /// <summary>Whether the resource came from a package that has since been unloaded with its resources.</summary>
    public static bool WasUnloaded(object resource) => World.Get<LoadedPackages>().WasFreed(resource);

    /// <summary>Whether a file has that path, which is given without the file's ending.</summary>
    public bool Contains(string path) =>
        _library?.Files.Any(file => file.Path.Equals(path, StringComparison.OrdinalIgnoreCase)) ?? false;

    /// <summary>This package's own resource at that path, or null.</summary>
    public T? Load<T>(string path)
        where T : class => (T?)Load(typeof(T), path);

    /// <summary>Ends the package. Resources that were loaded from it stay usable unless they are to go too.</summary>
    public void Unload(bool withResources)
    {
        if (_library is { } library)
        {
            _library = null;
            _loaded.Remove(this, withResources ? library.Forget() : []);
        }
    }

    void IDestroyable.DestroyNow() => Unload(withResources: true);

    Template? ISceneSource.FindScene(string name) =>
        _scenePaths.TryGetValue(name, out var path) ? Load<Template>(path) : null;

    internal object? Load(Type type, string path) => _library?.LoadOwn(type, path);

    private static Package? Open(string origin, Func<Stream> open)
    {
        try
        {
            using var stream = open();
            using var zip = new ZipArchive(stream, ZipArchiveMode.Read);
            return new Package([.. zip.Entries.Where(entry => entry.Name != "").Select(Unpack)]);
        }
        catch (Exception error)
            when (error is InvalidDataException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"The package {origin} cannot be loaded: {error.Message}");
            return null;
        }
    }

    // Everything is unpacked at once: damage shows now rather than in play, and any thread can read the files.
    private static (string Name, byte[] Content) Unpack(ZipArchiveEntry entry)
    {
        using var packed = entry.Open();
        using var unpacked = new MemoryStream();
        packed.CopyTo(unpacked);
        var content = unpacked.ToArray();
        return Crc32.HashToUInt32(content) == entry.Crc32
            ? (entry.FullName, content)
            : throw new InvalidDataException($"{entry.FullName} is damaged.");
    }
}
