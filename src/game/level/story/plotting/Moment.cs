using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>How things stand between two pictures, and where each casting of the next one leads.</summary>
internal sealed class Moment(int picture, Facts facts)
{
    /// <summary>The picture that comes next; one past the last when the story is over.</summary>
    public int Picture => picture;

    public Facts Facts => facts;

    /// <summary>In the order of the picture's <see cref="Castings"/>; empty when the story is over.</summary>
    public (Take Take, Moment Next)[] Turns { get; set; } = [];

    /// <summary>Only the moments after the last picture have one.</summary>
    public Ending Ending { get; init; }

    public bool CanFinish { get; set; }
}
