namespace Brambleway.Engine.Objects;

/// <summary>Swaps one scene for the next at the end of the frame.</summary>
internal sealed class SceneLoader : Subsystem
{
    public SceneLoader() => Sources = [ResourceLibrary.FromFolder(Path.Combine(World.Host.AssetsFolder, "scenes"))];

    public event Action<string>? Loaded;

    public override FramePhase Phase => FramePhase.SceneLoad;

    public List<ISceneSource> Sources { get; }

    public List<SceneLoad> UnderWay { get; } = [];

    public string? Pending { get; set; }

    public string CurrentName { get; private set; } = "";

    public override void Step()
    {
        if (Pending is { } name)
        {
            Pending = null;
            Load(name, additive: false);
        }
        else if (UnderWay.Count > 0)
        {
            UnderWay.MaxBy(static load => load.Priority)!.Advance(this);
            UnderWay.RemoveAll(static load => load.IsDone);
        }
    }

    public Template? Find(string name) =>
        Sources.Select(source => source.FindScene(name)).FirstOrDefault(scene => scene is not null);

    public bool Load(string name, bool additive)
    {
        if (Find(name) is not { } scene)
        {
            Log.Error($"There is no scene named '{name}'.");
            return false;
        }

        // The old scene goes only once the new one has been built without error.
        var lifecycle = World.Get<Lifecycle>();
        var leaving = lifecycle.Roots.FindAll(root => !additive && !root.IsKeptAcrossScenes);
        var wake = lifecycle.Assemble(() =>
        {
            var holder = scene.Create();
            holder.Children.ToList().ForEach(child => child.SetParent(null));
            holder.DestroyNow();
        });

        // Asked again as each one's turn comes, since an earlier one's callbacks may have put it somewhere safe.
        foreach (var root in leaving.Where(root => !root.IsKeptAcrossScenes))
        {
            root.DestroyNow();
        }

        if (!additive)
        {
            CurrentName = name;
        }

        wake();
        Loaded?.Invoke(name);
        return true;
    }
}
