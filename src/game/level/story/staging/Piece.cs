namespace Brambleway.Game.Level.Story.Staging;

/// <summary>A figure or a prop on a set, as it will be at the cue being directed. Lengths are design pixels.</summary>
/// <param name="node">What is moved to move the piece.</param>
/// <param name="origin">Where on the set the node's parent stands.</param>
internal abstract class Piece(string name, SceneObject node, Vector2 origin, Vector2 home)
{
    public string Name => name;

    public SceneObject Node => node;

    public Vector2 Origin => origin;

    public Vector2 Home { get; } = home;

    public Vector2 Position { get; set; } = home;

    public float Scale { get; set; } = 1;

    /// <summary>1 when it faces right, -1 when it faces left.</summary>
    public int Facing { get; set; } = 1;

    public bool IsVisible { get; set; } = true;

    /// <summary>The depth that the script gave it, if it said what it is in front of.</summary>
    public int? OwnDepth { get; set; }

    public bool HasOwnDepth => OwnDepth is not null;

    public abstract Rect Bounds { get; }

    /// <summary>How far from it a figure stops who comes up to it.</summary>
    public abstract float Elbowroom { get; }

    public abstract Vector2 Locate(string? part);
}
