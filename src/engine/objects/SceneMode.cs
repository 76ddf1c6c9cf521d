namespace Brambleway.Engine.Objects;

/// <summary>Whether a scene replaces what is there or joins it.</summary>
public enum SceneMode
{
    Single,
    Additive,
}
