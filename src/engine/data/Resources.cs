namespace Brambleway.Engine.Data;

/// <summary>The resources that ship with the game, by path without the file's ending.</summary>
public static class Resources
{
    public static ResourceLibrary Library => World.Get<BuiltIn>().Library;

    /// <summary>The resource at that path, or null.</summary>
    public static T? Load<T>(string path)
        where T : class => Library.Load<T>(path);

    /// <summary>Like <see cref="Load{T}"/>, for a resource that the game cannot do without.</summary>
    public static T Require<T>(string path)
        where T : class =>
        Load<T>(path) ?? throw new FileNotFoundException($"There is no {typeof(T).Name} at '{path}'.");

    private sealed class BuiltIn : Subsystem
    {
        public BuiltIn() => Library.AddFolder(Path.Combine(World.Host.AssetsFolder, "resources"));

        public ResourceLibrary Library { get; } = new() { Fallback = null };

        public override void Dispose()
        {
            foreach (var resource in Library.Forget().OfType<IDisposable>())
            {
                resource.Dispose();
            }
        }
    }
}
