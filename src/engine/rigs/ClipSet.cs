namespace Brambleway.Engine.Rigs;

/// <summary>The layers and clips that an animator chooses from; in data, written in place or named by path.</summary>
public sealed class ClipSet : IResource<ClipSet>, IDataValue<ClipSet>
{
    public static IReadOnlyList<string> Extensions { get; } = [".yaml"];

    public IEnumerable<Clip> Clips => ByName.Values;

    internal OrderedDictionary<string, Clip> ByName { get; } = [];

    internal List<ClipLayer> Layers { get; } = [];

    /// <summary>The bones or objects that the clips move; a pose has a shift for each.</summary>
    internal List<string> Targets { get; } = [];

    /// <summary>The slots whose attachments the clips change.</summary>
    internal List<string> Slots { get; } = [];

    public static ClipSet Load(ResourceFile file) => ClipSetReader.Read(file.ReadData(), new DataBinder(file.Library));

    public static ClipSet FromData(DataNode node, DataBinder binder) => node is DataScalar
        ? binder.Library.Load<ClipSet>(node.AsText()) ?? throw node.Error($"there are no clips at {node}.")
        : ClipSetReader.Read(node, binder);

    public Clip? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The clip that a trigger plays, with the prop that it names, if any.</summary>
    public (Clip? Clip, string? Prop) Resolve(string trigger)
    {
        if (Find(trigger) is { } clip)
        {
            return (clip, null);
        }

        foreach (var layer in Layers)
        {
            if (layer.Props is { } props && trigger.StartsWith(props.Prefix, StringComparison.Ordinal))
            {
                return (Find(props.Clip), trigger[props.Prefix.Length..]);
            }
        }

        return default;
    }

    internal static int IndexIn(List<string> names, string name)
    {
        if (!names.Contains(name))
        {
            names.Add(name);
        }

        return names.IndexOf(name);
    }
}
