using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story;

/// <summary>One picture of a story.</summary>
public sealed record Picture(string Name, string Caption, string Backdrop, float Zoom, IReadOnlyList<Spot> Spots)
{
    public required IReadOnlyList<Outcome> Outcomes { get; init; }

    /// <summary>Where the caption is written.</summary>
    public DataSource CaptionSource { get; init; }

    /// <summary>Puts up the props before anything plays.</summary>
    internal Step Set { get; init; } = Step.None;
}
