/*
 * Pages the camera between the rooms, which stand in a row along X. While a drag lasts, each
 * update moves the camera with the pointer; otherwise it eases towards _lerpPos, the target that
 * TurnTo sets together with currentFloorNumber. Letting go either turns to the next room on that
 * side or leaves the camera to ease back. CreateRooms has to fill the room list, the bounds and
 * the flip length beforehand.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Inputs;
using Brambleway.Engine.Physics;
using Brambleway.Game.Home.Spots;
using Brambleway.Game.Home.View;

namespace Brambleway.Game.Home;

public sealed partial class HomeLogic
{
    private const float _lerpTime = 1;
    private const float _flipRate = 0.3f;
    private const float SnapDistance = 0.1f;
    private const float CameraZ = -10;

    public Camera controlCamera = null!;

    [FromData]
    private float _moveRate = 1;

    private Vector2 _currentMousePos;
    private bool _isDown;
    private float _currentLerpTime;
    private Vector3 _lerpPos;
    private float _leftPosX;
    private float _rightPosX;
    private float _flipLength;
    private float _spacing;

    /// <summary>Pages to a room, counted from 1, if there is one, and refreshes the home screen.</summary>
    public void ToHomePageByIndex(int pageIndex)
    {
        if (TurnTo(pageIndex))
        {
            RefreshView(roomChanged: true);
        }
    }

    /// <summary>
    /// Sets the target without the refresh that ToHomePageByIndex adds; in room 1 TurnTo refuses
    /// and nothing changes.
    /// </summary>
    public void ToLeftPage() => TurnTo(currentFloorNumber - 1);

    public void ToRightPage() => TurnTo(currentFloorNumber + 1);

    protected override void OnUpdate()
    {
        if (Input.PointerPressed)
        {
            if (isForbidControl || CommonHelper.IsPointerOverSceneObject())
            {
                return;
            }

            var point = CommonHelper.ScreenPosToWorldPos(Input.PointerPosition);
            // A press on a spot must not start a camera drag as well.
            if (HomeSlotController.At(point) is not null)
            {
                return;
            }

            _isDown = Probe.At(point.Flat(), Layers.TouchableMask) is not null;
            _currentMousePos = Input.PointerPosition;
        }
        else if (Input.PointerReleased && _isDown)
        {
            Release();
        }

        if (_isDown)
        {
            FollowPointer();
        }
        else
        {
            EaseToRoom();
        }
    }

    private static void RefreshView(bool roomChanged)
    {
        if (UIManager.GetWindow<HomeView>() is not { } view)
        {
            return;
        }

        view.RefreshHomeData();
        view.RefreshFurnitureItem(roomChanged);
    }

    private bool TurnTo(int room)
    {
        if (room < 1 || room > _homeObjList.Count)
        {
            return false;
        }

        currentFloorNumber = room;
        _lerpPos.X = _homeObjList[room - 1].Position.X;
        _currentLerpTime = 0;
        return true;
    }

    private void Release()
    {
        _currentLerpTime = 0;
        _isDown = false;
        var dragged = controlCamera.Owner.Position.X - _lerpPos.X;
        // With rooms 10 apart _flipLength is 3: from room 2 at X 10, letting go at 13.5 turns to
        // room 3, while 12 eases back. TurnTo also returns false past either end.
        RefreshView(MathF.Abs(dragged) > _flipLength && TurnTo(currentFloorNumber + MathF.Sign(dragged)));
    }

    private void FollowPointer()
    {
        // Both points are converted with the camera where it stands now, so its own movement since
        // the last update does not count as dragging.
        var moved = controlCamera.ScreenToWorld(Input.PointerPosition) - controlCamera.ScreenToWorld(_currentMousePos);
        _currentMousePos = Input.PointerPosition;
        var position = controlCamera.Owner.Position;
        position.X = Math.Clamp(position.X - _moveRate * moved.X, _leftPosX, _rightPosX);
        controlCamera.Owner.Position = position;
    }

    private void EaseToRoom()
    {
        _currentLerpTime += GameTime.Delta;
        var share = Math.Clamp(_currentLerpTime / _lerpTime, 0, 1);
        // The start is the current position, not where the ease began, so steps compound: at 0.1 s
        // per update, a distance of 10 shrinks to 9, then 7.2, then 5.04.
        var position = Vector3.Lerp(controlCamera.Owner.Position, _lerpPos, share);
        controlCamera.Owner.Position = MathF.Abs(_lerpPos.X - position.X) <= SnapDistance ? _lerpPos : position;
    }
}
