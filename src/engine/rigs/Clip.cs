namespace Brambleway.Engine.Rigs;

/// <summary>A keyframed movement and a state of an animator. Its resource path is its set's, then its name.</summary>
public sealed class Clip : IResource<Clip>
{
    internal Clip(string name, Timeline timeline) => (Name, Timeline) = (name, timeline);

    public static IReadOnlyList<string> Extensions => ClipSet.Extensions;

    public static bool HasParts => true;

    public string Name { get; }

    /// <summary>In seconds; for a clip that loops, of one round.</summary>
    public float Duration => Timeline.Length * (Times ?? 1);

    public bool Loops => Timeline.Wraps && Times is null;

    /// <summary>The state that follows when it is over; without one it holds its last pose.</summary>
    public string? Then { get; internal init; }

    /// <summary>The index of the layer that it plays on.</summary>
    public int Track { get; internal init; }

    internal Timeline Timeline { get; }

    internal int? Times { get; init; }

    /// <summary>Seconds over which it takes over from the clip before.</summary>
    internal float Blend { get; init; }

    /// <summary>A bit for each layer that must keep its bones still meanwhile.</summary>
    internal int Mutes { get; init; }

    public static Clip? Load(ResourceFile file) =>
        file.Part is null ? null : file.Library.Load<ClipSet>(file.Path)?.Find(file.Part);

    public override string ToString() => Name;
}
