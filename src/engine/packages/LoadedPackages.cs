/*
 * Keeps the loaded packages newest first, so a path found in several is answered by the package
 * added last, and by the main library only when none has it. A package adds itself once built and
 * removes itself on unloading, handing over the resources to free.
 */
using System.Runtime.CompilerServices;
using Brambleway.Engine.Audio;
using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Packages;

/// <summary>The packages that are loaded, through which each finds the resources of the others.</summary>
internal sealed class LoadedPackages : Subsystem
{
    private readonly List<Package> _newestFirst = [];
    /// <summary>
    /// Weak keys, compared by reference, let a freed resource be collected; its mark lasts as long
    /// as it does.
    /// </summary>
    private readonly ConditionalWeakTable<object, Package> _freed = [];
    private int _lastId;

    /// <summary>Answers the package's id.</summary>
    public int Add(Package package)
    {
        _newestFirst.Insert(0, package);
        Scenes.AddSource(package);
        return ++_lastId;
    }

    public void Remove(Package package, List<object> resourcesToFree)
    {
        _newestFirst.Remove(package);
        Scenes.RemoveSource(package);
        foreach (var resource in resourcesToFree)
        {
            _freed.AddOrUpdate(resource, package);
            (resource as Sprite)?.Release();
            (resource as SoundClip)?.UnloadData();
            (resource as IDisposable)?.Dispose();
        }
    }

    /// <summary>
    /// Loops over a copy, because Unload calls back into Remove, which changes the list.
    /// </summary>
    public void UnloadAll() => _newestFirst.ToList().ForEach(package => package.Unload(withResources: true));

    public bool WasFreed(object resource) => _freed.TryGetValue(resource, out _);

    public object? LoadFromAny(Type type, string path) =>
        _newestFirst.Select(package => package.Load(type, path)).FirstOrDefault(found => found is not null)
        ?? Resources.Library.Load(type, path);
}
