namespace Brambleway.Game.Level.Story.Staging;

/// <summary>Keeps its object hidden until play starts, since the title overlay lies where it would be.</summary>
public sealed class ShownInPlay : Component
{
    protected override void OnWake()
    {
        EventListenerManager.RegisterEventListener(this, ConstantDefine.LEVEL_START, () => Owner.Active = true);
        Owner.Active = false;
    }

    protected override void OnDestroy() => this.StopListening(ConstantDefine.LEVEL_START);
}
