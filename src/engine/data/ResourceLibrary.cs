using System.Reflection;

namespace Brambleway.Engine.Data;

/// <summary>A set of files that are loaded by path, whatever its case, and kept once loaded.</summary>
public sealed class ResourceLibrary : ISceneSource
{
    private static readonly MethodInfo LoaderOfMethod =
        typeof(ResourceLibrary).GetMethod(nameof(LoaderOf), BindingFlags.Static | BindingFlags.NonPublic)!;

    private readonly Dictionary<string, ResourceFile> _files = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<Type, Shelf> _shelves = [];
    private readonly Lock _gate = new();

    /// <summary>Where paths that this library lacks are looked for; by default, the game's own resources.</summary>
    public Func<Type, string, object?>? Fallback { get; init; } = (type, path) => Resources.Library.Load(type, path);

    public IEnumerable<ResourceFile> Files => _files.Values;

    public static ResourceLibrary FromFolder(string folder)
    {
        var library = new ResourceLibrary();
        library.AddFolder(folder);
        return library;
    }

    /// <summary>Adds every file below the folder, if it exists.</summary>
    public void AddFolder(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            Add(Path.GetRelativePath(folder, file).Replace('\\', '/'), () => File.OpenRead(file));
        }
    }

    public void Add(string fileName, Func<Stream> open)
    {
        var extension = Path.GetExtension(fileName);
        _files[fileName] = new ResourceFile(this, fileName[..^extension.Length], extension.ToLowerInvariant(), open);
    }

    /// <summary>The file of that name, ending included.</summary>
    public ResourceFile? FindFile(string fileName) => _files.GetValueOrDefault(fileName);

    /// <summary>
    /// The resource at that path, or null. A class that is no <see cref="IResource{T}"/> is read from YAML.
    /// </summary>
    public T? Load<T>(string path)
        where T : class => (T?)Load(typeof(T), path);

    public object? Load(Type type, string path) => LoadOwn(type, path) ?? Fallback?.Invoke(type, path);

    /// <summary>Like <see cref="Load(Type, string)"/>, without the fallback.</summary>
    public object? LoadOwn(Type type, string path)
    {
        lock (_gate)
        {
            if (!_shelves.TryGetValue(type, out var shelf))
            {
                _shelves[type] = shelf = new Shelf(LoaderFor(type), new(StringComparer.OrdinalIgnoreCase));
            }

            if (!shelf.Loaded.TryGetValue(path, out var resource)
                && Locate(shelf.Loader, path) is { } file
                && (resource = shelf.Loader.Load(file)) is not null)
            {
                shelf.Loaded[path] = resource;
            }

            return resource;
        }
    }

    /// <summary>Forgets all that was loaded and answers it, so that the caller can free it.</summary>
    public List<object> Forget()
    {
        lock (_gate)
        {
            var loaded = _shelves.Values.SelectMany(shelf => shelf.Loaded.Values).Distinct().ToList();
            _shelves.Clear();
            return loaded;
        }
    }

    Template? ISceneSource.FindScene(string name) => (Template?)LoadOwn(typeof(Template), name);

    internal static bool IsResource(Type type) => type.ImplementsForItself(typeof(IResource<>));

    private static Loader LoaderFor(Type type) => IsResource(type)
        ? (Loader)LoaderOfMethod.MakeGenericMethod(type).Invoke(null, null)!
        : new Loader([".yaml"], false, file => new DataBinder(file.Library).Bind(file.ReadData(), type));

    private static Loader LoaderOf<T>()
        where T : class, IResource<T> => new(T.Extensions, T.HasParts, T.Load);

    private ResourceFile? Locate(Loader loader, string path)
    {
        var slash = path.LastIndexOf('/');
        return Whole(path)
            ?? (loader.HasParts && slash > 0 && Whole(path[..slash]) is { } holder
                ? holder with { Part = path[(slash + 1)..] }
                : null);

        ResourceFile? Whole(string name) =>
            loader.Extensions.Select(extension => FindFile(name + extension)).FirstOrDefault(file => file is not null);
    }

    private sealed record Loader(IReadOnlyList<string> Extensions, bool HasParts, Func<ResourceFile, object?> Load);

    private sealed record Shelf(Loader Loader, Dictionary<string, object> Loaded);
}
