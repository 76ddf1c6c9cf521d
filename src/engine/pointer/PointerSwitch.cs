namespace Brambleway.Engine.Pointer;

/// <summary>Stops the game's pointer and selection events while it is disabled or its object is inactive.</summary>
public sealed class PointerSwitch : Component
{
    protected override void OnEnable() => PointerRouter.Current.SwitchedOffBy.Remove(this);

    protected override void OnDisable() => PointerRouter.Current.SwitchedOffBy.Add(this);

    protected override void OnDestroy() => PointerRouter.Current.SwitchedOffBy.Remove(this);
}
