namespace Brambleway.Engine.Inputs;

/// <summary>The keys that the game listens to.</summary>
public enum Key
{
    /// <summary>The back key; Escape on a keyboard.</summary>
    Back,
    Menu,
    Enter,
    Left,
    Right,
    Up,
    Down,
    A,
    B,
}
