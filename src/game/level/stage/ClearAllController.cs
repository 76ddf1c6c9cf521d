using Brambleway.Engine.Drawing;

namespace Brambleway.Game.Level.Stage;

/// <summary>The button that empties every slot of the level. It shows once play starts.</summary>
public sealed class ClearAllController : ResetButton
{
    protected override List<SlotController> Slots => GameLogic.slots;

    public void OnSetSelfVisible(bool v) => Owner.Active = v;

    protected override void OnWake()
    {
        EventListenerManager.RegisterEventListener(this, ConstantDefine.LEVEL_START, OnLevelStart);
        EventListenerManager.RegisterEventListener<bool>(this, ConstantDefine.SET_BUTTON_VISIBLE, OnSetSelfVisible);
    }

    protected override void OnDestroy() =>
        this.StopListening(ConstantDefine.LEVEL_START, ConstantDefine.SET_BUTTON_VISIBLE);

    protected override void OnEmptied() { }

    protected override void OnAnnounced() { }

    private void OnLevelStart() => Owner.Require<SpriteView>().Enabled = true;
}
