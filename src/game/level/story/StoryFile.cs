using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story;

/// <summary>A level as its author wrote it.</summary>
public sealed class StoryFile
{
    public const string UsualMusic = "bg";

    public required string Goal { get; init; }

    public DataSource GoalSource { get; init; }

    /// <summary>A line that teaches a habit or a trick; may be empty.</summary>
    public required string Tip { get; init; }

    public DataSource TipSource { get; init; }

    /// <summary>In the order of the icon bar, so an actor's icon index is one more than the position here.</summary>
    public required IReadOnlyList<string> Cast { get; init; }

    public required IReadOnlyList<Picture> Pictures { get; init; }

    /// <summary>The arrangement that the hint places.</summary>
    public required Arrangement Solution { get; init; }

    public required DataSource SolutionSource { get; init; }

    /// <summary>Whether the guide hand shows the first picture's solution.</summary>
    public required bool HasGuide { get; init; }

    /// <summary>The music that plays while the level is open, by its name in the sound table.</summary>
    public string Music { get; init; } = UsualMusic;

    /// <summary>Outcomes that every picture tries after its own.</summary>
    public required IReadOnlyList<Outcome> Anywhere { get; init; }

    public Replacement? Replacement { get; init; }

    /// <summary>What frees each locked actor.</summary>
    internal IReadOnlyDictionary<string, Condition> Locks { get; init; } = new Dictionary<string, Condition>();

    internal Step Start { get; init; } = Step.None;

    internal Step Arriving { get; init; } = Step.None;

    public IEnumerable<Outcome> Outcomes => Pictures.SelectMany(picture => picture.Outcomes).Concat(Anywhere);

    public int IconOf(string actor) => Cast.TakeWhile(other => other != actor).Count() + 1;
}
