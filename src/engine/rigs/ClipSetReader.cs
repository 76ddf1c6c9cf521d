/*
 * Turns a data map into a ClipSet in one pass over its layers. Read builds a reader, has ReadLayer
 * add each layer's clips and then the layer itself, and finally checks the clip names gathered on
 * the way. All steps share the set under construction, so its layer count doubles as the index of
 * the layer being read, and its clips are those written so far.
 */
namespace Brambleway.Engine.Rigs;

/// <summary>Builds a <see cref="ClipSet"/> from data.</summary>
internal sealed class ClipSetReader
{
    private const float DefaultBlend = 0.14f;

    private readonly ClipSet _set = new();
    /// <summary>
    /// Names from starts and props, checked only after the last layer, since they may point to a
    /// clip that is read later.
    /// </summary>
    private readonly List<DataNode> _clipReferences = [];
    private readonly List<DataNode> _successors = [];
    private readonly DataBinder _binder;
    private readonly TimelineReader _timelines;
    private readonly List<DataMap> _layers;
    private readonly List<string> _layerNames;

    private ClipSetReader(DataMap data, DataBinder binder)
    {
        _binder = binder;
        _timelines = new TimelineReader(_set, data, binder);

        // A set with a single layer is written as that layer.
        _layers = data["layers"] is { } layers ? [.. layers.AsList().Select(layer => layer.AsMap())] : [data];
        // Parallel to the layers, with an empty name where none is given, so that an index here is
        // also a track number. Collected up front so that clips can mute layers further down.
        _layerNames = [.. _layers.Select(layer => layer["name"]?.AsText() ?? "")];
    }

    public static ClipSet Read(DataNode data, DataBinder binder)
    {
        var reader = new ClipSetReader(
            data.AsMap().Allow("layers", "lag", "poses", "slotGroups", "starts", "clips"), binder);
        // The reference comparison spots a set written as its own single layer, whose keys Read
        // has already checked against the wider list.
        reader._layers.ForEach(layer => reader.ReadLayer(layer, isWholeSet: layer == data));
        return reader._clipReferences.Find(name => reader._set.Find(name.AsText()) is null) is { } unknown
            ? throw unknown.Error($"there is no clip {unknown}.")
            : reader._set;
    }

    private void ReadLayer(DataMap data, bool isWholeSet)
    {
        if (!isWholeSet)
        {
            data.Allow("name", "starts", "additive", "drifts", "onTop", "spares", "props", "clips", "files");
        }

        var files = (data["files"]?.AsList().AsEnumerable() ?? []).Select(path =>
            _binder.Library.Load<DataNode>(path.AsText()) ?? throw path.Error($"there is no file {path}."));
        // Clips written in place come before those from files, and the order matters to "like",
        // which only finds clips already added.
        foreach (var (name, clip) in files.Prepend(data["clips"]).SelectMany(clips => clips?.AsMap().Entries ?? []))
        {
            if (!_set.ByName.TryAdd(name.Text, ReadClip(name.Text, clip.AsMap(), Flag("additive"))))
            {
                throw name.Error($"there is already a clip {name}.");
            }
        }

        // A clip that handed over to another layer would stay finished, and restart its successor in every frame.
        foreach (var name in _successors)
        {
            // The layer is added further down, so the count is still its own index, the same that
            // ReadClip gave its clips as Track. An unknown name yields null, which differs from
            // any count and is refused too.
            if (_set.Find(name.AsText())?.Track != _set.Layers.Count)
            {
                throw name.Error($"there is no clip {name} on this layer.");
            }
        }

        _successors.Clear();
        _set.Layers.Add(new ClipLayer(
            _layerNames[_set.Layers.Count],
            ClipName(data["starts"]),
            Flag("drifts"),
            Flag("onTop"),
            data["spares"] is { } spares ? _binder.Bind<string[]>(spares) : [],
            data["props"] is { } props ? ReadProps(props.AsMap().Allow("trigger", "slot", "clip")) : null));

        bool Flag(string name) => data[name]?.AsFlag() ?? false;
    }

    private PropTriggers ReadProps(DataMap data) => new(
        data.Require("trigger").AsText(),
        ClipSet.IndexIn(_set.Slots, data.Require("slot").AsText()),
        ClipName(data.Require("clip"))!);

    private Clip ReadClip(string name, DataMap data, bool additive)
    {
        data.Allow("keys", "loop", "times", "then", "blend", "mutes", "like");
        var model = data["like"] is { } like
            ? _set.Find(like.AsText()) ?? throw like.Expected("a clip written further up")
            : null;
        if (data["then"] is { } then)
        {
            _successors.Add(then);
        }

        // What the data leaves out comes from the model, except Times: a clip like one with times
        // 2 has none unless it says so. An empty mutes list gives 0 and so overrides the model's.
        return new Clip(name, model?.Timeline ?? _timelines.Read(data, additive))
        {
            Track = _set.Layers.Count,
            Times = data["times"]?.AsInt(),
            Then = data["then"]?.AsText() ?? model?.Then,
            Blend = data["blend"]?.AsFloat() ?? model?.Blend ?? DefaultBlend,
            Mutes = data["mutes"]?.AsList().Aggregate(0, (bits, layer) => bits | LayerBit(layer)) ?? model?.Mutes ?? 0,
        };
    }

    /// <summary>
    /// The bit is the layer's index: muting the first and third of three layers gives 1 | 4 = 5.
    /// </summary>
    private int LayerBit(DataNode name) => _layerNames.IndexOf(name.AsText()) is >= 0 and var index
        ? 1 << index
        : throw name.Expected($"one of {string.Join(", ", _layerNames)}");

    private string? ClipName(DataNode? name)
    {
        if (name is not null)
        {
            _clipReferences.Add(name);
        }

        return name?.AsText();
    }
}
