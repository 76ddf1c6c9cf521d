namespace Brambleway.Engine.Rigs;

/// <summary>A bone as its skeleton describes it.</summary>
/// <param name="Name">What clips and slots call it.</param>
/// <param name="Parent">The index of its parent, which comes before it; -1 for none.</param>
/// <param name="Joint">What it turns about at rest, in design pixels with y up.</param>
/// <param name="Upright">Whether it goes where its parent goes without turning with it.</param>
/// <param name="Keyed">Its index in a pose of the skeleton's clips, or -1.</param>
internal sealed record BonePlan(string Name, int Parent, Vector2 Joint, bool Upright, int Keyed)
{
    /// <summary>From its joint to its first child's: the line along which it lengthens.</summary>
    public Vector2 Reach { get; set; }
}
