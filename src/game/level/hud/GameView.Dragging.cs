using Brambleway.Engine.Inputs;
using Brambleway.Engine.Physics;
using Brambleway.Engine.Pointer;

namespace Brambleway.Game.Level.Hud;

// Carrying a character from the bar to a slot, or from one slot to another.
public sealed partial class GameView
{
    private int _currentSelectIndex = -1;
    private SlotController? _currentSelectSlot;
    private bool _isDown;
    private bool _isSceneDown;

    /// <summary>Where a slot lies in the interface.</summary>
    internal static Vector3 PlaceOf(SlotController slot) => CommonHelper.WorldPosToUiPos(slot.GetOriginalPos());

    /// <summary>Shows an item's picture in the air.</summary>
    internal void Lift(IconItem item, Vector3 position)
    {
        currentSelectIcon.Sprite = item.GetCurrentSprite();
        currentSelectIcon.SizeToSprite();
        currentSelectIcon.Owner.Active = true;
        currentSelectIcon.Owner.Position = position;
    }

    protected override void OnUpdate()
    {
        if (Input.PointerPressed)
        {
            PickUpFromSlot();
        }
        else if (Input.PointerReleased && _isSceneDown)
        {
            DropFromSlot(_currentSelectSlot!);
        }

        if (_isSceneDown)
        {
            Carry(Input.PointerPosition);
        }
    }

    private static SlotController? SlotAt(Vector3 worldPoint) =>
        Probe.At(worldPoint.Flat(), 1 << Layers.DropTarget)?.Get<SlotController>();

    private void OnDown(SceneObject pressed)
    {
        var item = pressed.Require<IconItem>();
        if (!LevelInput.AdmitUnlessHinting()
            || !GameLogic.GetIsUnlock(item.index)
            || (GameLogic.isGuide && item.index != GameLogic.GetCurrentGuideInfo().iconIndex)
            || item.index == _currentSelectIndex)
        {
            return;
        }

        _currentSelectIndex = item.index;
        _isDown = true;
        Lift(item, pressed.Position);
        LevelInput.Acknowledge();
    }

    private void OnDrag(SceneObject dragged, PointerEvent pointer)
    {
        if (_isDown)
        {
            Carry(pointer.Position);
        }
    }

    private void OnUp(SceneObject released)
    {
        if (!_isDown)
        {
            return;
        }

        var icon = _currentSelectIndex;
        if (Drop() is not { } slot)
        {
            return;
        }

        if (GameLogic.isGuide)
        {
            if (slot.slotIndex != GameLogic.GetCurrentGuideInfo().slotIndex)
            {
                return;
            }

            AdvanceGuide();
        }

        slot.SetSlotValue(icon, needRefresh: true);
    }

    private void PickUpFromSlot()
    {
        if (CommonHelper.IsPointerOverSceneObject()
            || SlotAt(CommonHelper.ScreenPosToWorldPos(Input.PointerPosition)) is not { } slot
            || !LevelInput.Admit()
            || slot.slotValue < 1
            || slot.IsFixed)
        {
            return;
        }

        _currentSelectSlot = slot;
        _isSceneDown = true;
        Lift(_iconList[slot.slotValue - 1], currentSelectIcon.Owner.Position);
        LevelInput.Acknowledge();
    }

    private void DropFromSlot(SlotController source)
    {
        var moved = source.slotValue;

        // A picture that already has this character for good refuses it, so the source must keep it.
        if (Drop() is not { } target || target.slotValue == moved || target.CheckHaveOtherSlotDefault(moved))
        {
            return;
        }

        // Within a picture, the slots trade by themselves. Across pictures the two trade places, unless the source's
        // picture has the other one already: then the source only empties, so nobody stands in a picture twice.
        if (!source.CheckInOtherController(target))
        {
            if (target.slotValue > 0 && !source.IsElsewhereInPicture(target.slotValue))
            {
                source.SetSlotValue(target.slotValue, needRefresh: false);
            }
            else
            {
                source.ResetSlot();
            }
        }

        target.SetSlotValue(moved, needRefresh: true);
    }

    private void Carry(Vector2 screenPoint)
    {
        var icon = currentSelectIcon.Owner;
        icon.Position = CommonHelper.ScreenPosToUiPos(screenPoint) with { Z = icon.Position.Z };
    }

    /// <summary>Lets go of the icon, and answers the open slot that it was over.</summary>
    private SlotController? Drop()
    {
        var slot = SlotAt(CommonHelper.UiPosToWorldPos(currentSelectIcon.Owner.Position));
        EndDrag();
        return slot is { IsFixed: false } ? slot : null;
    }

    private void EndDrag()
    {
        _isDown = _isSceneDown = false;
        _currentSelectIndex = -1;
        _currentSelectSlot = null;
        currentSelectIcon.Owner.Active = false;
    }
}
