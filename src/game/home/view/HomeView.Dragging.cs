using Brambleway.Engine.Inputs;
using Brambleway.Engine.Pointer;
using Brambleway.Engine.Ui;
using Brambleway.Game.Home.Items;
using Brambleway.Game.Home.Spots;

namespace Brambleway.Game.Home.View;

// Characters are carried from the list by pointer events, and from spot to spot by watching the pointer.
public sealed partial class HomeView
{
    private const int Nobody = -1;

    /// <summary>The picture under the finger.</summary>
    public UiImage currentSelectIcon = null!;

    private int _currentSelectNpcId = Nobody;
    private bool _npcIconIsDown;
    private bool _npcSceneIconIsDown;
    private HomeSlotController? _currentSelectSlot;

    private void MakeDraggable(SceneObject entry)
    {
        EventHandle.RegistEvent<EventHandle.Down>(entry, OnDown);
        EventHandle.RegistEvent<EventHandle.Up>(entry, OnUp);
        EventHandle.RegistEvent<EventHandle.Drag>(entry, OnDrag);

        // Entries cover nearly all of the list, so one that cannot be picked up passes its drag on.
        EventHandle.RegistEvent<EventHandle.BeginDrag>(entry, (_, e) =>
        {
            if (!_npcIconIsDown && npcScrollView.Enabled)
            {
                npcScrollView.OnBeginDrag(e);
            }
        });
        EventHandle.RegistEvent<EventHandle.EndDrag>(entry, (_, e) => npcScrollView.OnEndDrag(e));
    }

    private void OnDown(SceneObject pressed)
    {
        var entry = pressed.Require<NpcIconItem>();
        var npcId = entry.GetNpcId();
        if (!Home.CheckCurrentHomeUnlock() || !entry.CheckIsOwn() || npcId == _currentSelectNpcId)
        {
            return;
        }

        if (HomeLogic.isGuide && Home.GetCurrentGuideInfo().iconIndex != _npcIndexList.IndexOf(npcId) + 1)
        {
            return;
        }

        _currentSelectNpcId = npcId;
        _npcIconIsDown = true;
        currentSelectIcon.Sprite = entry.GetCurrentSprite();
        currentSelectIcon.SizeToSprite();
        currentSelectIcon.Owner.Position = pressed.Position;
        HomeSlotController.Prepare(npcId);
        PickUp();
    }

    private void OnDrag(SceneObject dragged, PointerEvent e)
    {
        if (_npcIconIsDown)
        {
            CarryTo(e.Position);
        }
        else
        {
            npcScrollView.OnDrag(e);
        }
    }

    private void OnUp(SceneObject released)
    {
        if (!_npcIconIsDown)
        {
            return;
        }

        if (PutDown() is { } spot && (!HomeLogic.isGuide || TryGuideStep(spot)))
        {
            spot.SetCharacter(_currentSelectNpcId);
            RefreshNpcIconItem();
        }

        _currentSelectNpcId = Nobody;
        _npcIconIsDown = false;
    }

    private void DragCheck()
    {
        if (Input.PointerPressed)
        {
            TakeFromSpot();
        }
        else if (Input.PointerReleased && _npcSceneIconIsDown)
        {
            DropOnSpot();
        }

        if (_npcSceneIconIsDown)
        {
            CarryTo(Input.PointerPosition);
        }
    }

    private void TakeFromSpot()
    {
        if (HomeLogic.isForbidControl || CommonHelper.IsPointerOverSceneObject())
        {
            return;
        }

        var spot = HomeSlotController.At(CommonHelper.ScreenPosToWorldPos(Input.PointerPosition));
        if (spot is null || spot.GetCurrentNpcId() <= 0)
        {
            return;
        }

        _currentSelectSlot = spot;
        _npcSceneIconIsDown = true;
        ListEntry.ShowPicture(currentSelectIcon, ListEntry.IconFolder + spot.GetSpriteName());
        PickUp();
    }

    private void DropOnSpot()
    {
        // The spot that takes the character hands its own occupant to the one they came from.
        if (PutDown() is { } spot)
        {
            spot.SetCharacter(_currentSelectSlot!.GetCurrentNpcId());

            // Entries made in a hidden panel would not wake. The list catches up when it is shown.
            if (npcViewNode.Active)
            {
                RefreshNpcIconItem();
            }
        }

        _currentSelectSlot = null;
        _npcSceneIconIsDown = false;
    }

    private void PickUp()
    {
        currentSelectIcon.Owner.Active = true;
        CommonHelper.PlayAudio("button");
        CommonHelper.Vibrate(2);
    }

    private void CarryTo(Vector2 screenPoint) => currentSelectIcon.Owner.Position =
        CommonHelper.ScreenPosToUiPos(screenPoint) with { Z = currentSelectIcon.Owner.Position.Z };

    /// <summary>Hides the carried picture, and answers with the spot of an owned room that it was over.</summary>
    private HomeSlotController? PutDown()
    {
        currentSelectIcon.Owner.Active = false;
        var spot = HomeSlotController.At(CommonHelper.UiPosToWorldPos(currentSelectIcon.Owner.Position));
        return spot is not null && PlayerData.GetHomeInfo().CheckHomeIsOwn(spot.homeId) ? spot : null;
    }
}
