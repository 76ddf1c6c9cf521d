namespace Brambleway.Engine.Ui;

/// <summary>A component that lets the pointer find its object's rectangle.</summary>
public interface IUiTarget
{
    UiRect Rect { get; }

    /// <summary>Whether the pointer stops here, and so misses whatever lies beneath.</summary>
    bool CatchesPointer { get; }
}
