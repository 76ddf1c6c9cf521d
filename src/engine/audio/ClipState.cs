namespace Brambleway.Engine.Audio;

/// <summary>Whether a clip's samples are in memory.</summary>
public enum ClipState
{
    Unloaded,
    Loading,
    Loaded,
    Failed,
}
