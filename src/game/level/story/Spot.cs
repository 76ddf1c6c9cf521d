namespace Brambleway.Game.Level.Story;

/// <summary>Where a slot stands, in design pixels from the middle of its picture's ground line.</summary>
/// <param name="Fixed">The icon index of the actor who always stands here; 0 for an open slot.</param>
public sealed record Spot(Vector2 Position, bool FacesLeft, int Fixed)
{
    public bool IsOpen => Fixed == 0;
}
