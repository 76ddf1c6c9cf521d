using Brambleway.Engine.Pointer;

namespace Brambleway.Game.Level.Stage;

/// <summary>A button in a level scene that empties slots.</summary>
public abstract class ResetButton : Component, IClickReceiver
{
    protected abstract List<SlotController> Slots { get; }

    public void OnPointerClick(PointerEvent e)
    {
        if (!LevelInput.Admit())
        {
            return;
        }

        LevelInput.Acknowledge();
        Slots.ForEach(slot => slot.ResetSlot());
        OnEmptied();
        GameLogic.isPassLevel = false;
        EventListenerManager.SendEvent(ConstantDefine.SLOT_CHANGE);
        EventListenerManager.SendEvent(ConstantDefine.LEVEL_RESTORE);
        OnAnnounced();
    }

    /// <summary>The slots are empty, but the level has not heard of it yet.</summary>
    protected virtual void OnEmptied() { }

    protected abstract void OnAnnounced();
}
