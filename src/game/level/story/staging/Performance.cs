using Brambleway.Engine.Graphs;

namespace Brambleway.Game.Level.Story.Staging;

/// <summary>A take made ready to play.</summary>
/// <param name="Opening">Brings the figures on as they arrive from earlier pictures.</param>
/// <param name="Seconds">How long the outcome takes.</param>
/// <param name="Blemishes">What its author should mend, each with its file and line.</param>
/// <param name="Occupied">Where the figures and what they hold are at the end, in design pixels of the set.</param>
public sealed record Performance(
    GraphTask Opening,
    GraphTask Outcome,
    float Seconds,
    IReadOnlyList<(DataSource Where, string Problem)> Blemishes,
    IReadOnlyList<Rect> Occupied);
