namespace Brambleway.Engine.Pointer;

/// <summary>An object under the pointer; among one camera's hits a higher order lies on top.</summary>
public readonly record struct PointerHit(SceneObject Target, Picker Picker, int Order = 0);
