namespace Brambleway.Engine.Graphs;

/// <summary>The local property of a scene object that a curve motion changes.</summary>
public enum MotionProperty
{
    Position,
    Angles,
    Scale,
}
