namespace Brambleway.Engine.Rigs;

/// <summary>Which way a rig looks. Left and right are the screen's, however its object is mirrored.</summary>
public enum Facing
{
    AsPlaced,
    Reversed,
    Left,
    Right,
}
