namespace Brambleway.Engine.Objects;

/// <summary>A place that scenes come from.</summary>
public interface ISceneSource
{
    /// <summary>A template whose children are the scene's root objects, or null if the scene is not here.</summary>
    Template? FindScene(string name);
}
