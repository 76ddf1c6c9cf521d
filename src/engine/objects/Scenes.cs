namespace Brambleway.Engine.Objects;

/// <summary>Loads scenes by name and finds objects in them.</summary>
public static class Scenes
{
    /// <summary>Raised with the scene's name once all of it has woken.</summary>
    public static event Action<string>? Loaded
    {
        add => Loader.Loaded += value;
        remove => Loader.Loaded -= value;
    }

    /// <summary>The scene that last replaced another; empty before the first load.</summary>
    public static string CurrentName => Loader.CurrentName;

    public static IReadOnlyList<SceneObject> Roots => World.Get<Lifecycle>().Roots;

    private static SceneLoader Loader => World.Get<SceneLoader>();

    /// <summary>Replaces the scene at the end of this frame. Of several requests in one frame the last holds.</summary>
    public static void Load(string name) => Loader.Pending = name;

    /// <summary>Loads inside this call, which must not come from an object that the load destroys.</summary>
    public static bool LoadNow(string name, bool additive = false) => Loader.Load(name, additive);

    /// <summary>Starts a load that takes several frames and tells how far it has come.</summary>
    public static SceneLoad BeginLoad(string name, SceneMode mode = SceneMode.Single)
    {
        var load = new SceneLoad(name, mode);
        Loader.UnderWay.Add(load);
        return load;
    }

    public static bool Exists(string name) => TemplateOf(name) is not null;

    /// <summary>What the scene of that name is made from, or null.</summary>
    public static Template? TemplateOf(string name) => Loader.Find(name);

    /// <summary>Adds a place to look for scenes, ahead of those there already.</summary>
    public static void AddSource(ISceneSource source) => Loader.Sources.Insert(0, source);

    public static void RemoveSource(ISceneSource source) => Loader.Sources.Remove(source);

    /// <summary>Runs code that makes objects, and wakes their components only when all of it has run.</summary>
    public static void Assemble(Action build) => World.Get<Lifecycle>().Assemble(build)();

    /// <summary>The first active object with that name, or at the end of a path that starts with it.</summary>
    public static SceneObject? Find(string path)
    {
        var names = path.Split('/', 2);
        return ActiveObjects()
            .Where(candidate => candidate.Name == names[0])
            .Select(start => names.Length == 1 ? start : start.Find(names[1]))
            .FirstOrDefault(found => found is { IsActiveInScene: true });
    }

    public static SceneObject? FindTagged(string tag) => ActiveObjects().FirstOrDefault(found => found.Tag == tag);

    /// <summary>The first component of that type on an active object.</summary>
    public static T? Find<T>()
        where T : class => ActiveObjects().SelectMany(found => found.GetAll<T>()).FirstOrDefault();

    public static List<T> FindAll<T>()
        where T : class => [.. ActiveObjects().SelectMany(found => found.GetAll<T>())];

    private static IEnumerable<SceneObject> ActiveObjects() =>
        Roots.Where(root => root.Active).SelectMany(root => root.Walk()).Where(found => !found.IsDoomed);
}
