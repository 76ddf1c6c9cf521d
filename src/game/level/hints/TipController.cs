/*
 * Marks a picture that can take a hint and, on a click, gives it the hint. CHANGE_TIP_BG opens or
 * closes the choice: OnCheckTipFlag works out whether this picture is eligible and keeps the
 * answer in two flags, which OnPointerClick reads later. A valid choice sends the same event with
 * false, which closes the choice for the listening pictures, this one included.
 */
using Brambleway.Engine.Physics;
using Brambleway.Engine.Pointer;
using Brambleway.Game.Level.Records;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Level.Hints;

/// <summary>Lets the player choose its picture for a hint. Its object is named after the picture's scene id.</summary>
public sealed class TipController : Component, IClickReceiver
{
    private int _sceneId;
    private ColliderBox _collider = null!;
    private SceneObject _tipFlag = null!;
    private bool _canTip;
    private bool _haveLockCharacter;
    private SceneObject _lockedFlag = null!;

    public void OnCheckTipFlag(bool on)
    {
        if (on)
        {
            // Scene ids count from 1 and the list from 0. One character still locked is enough to
            // bar the hint.
            _haveLockCharacter = !GameLogic.currentTipInfoList[_sceneId - 1].iconIndexList.All(GameLogic.GetIsUnlock);
        }

        _canTip = on && !GameLogic.CheckTipSceneId(_sceneId);
        _tipFlag.Active = _canTip && !_haveLockCharacter;
    }

    public void OnHideLock() => _lockedFlag.Active = false;

    public void OnPointerClick(PointerEvent e)
    {
        if (!GameLogic.startTip || GameLogic.isOver || GameLogic.isGuide)
        {
            return;
        }

        if (!_canTip || _haveLockCharacter)
        {
            // Here _canTip tells the two refusals apart: true means a locked character, false a
            // hint already given.
            MessageBox.Create(_canTip ? ConstantDefine.sceneCharacterLock : ConstantDefine.sceneHaveTip);
            return;
        }

        LevelInput.Acknowledge();
        // Cleared before the events go out, so a second picture can't be chosen for the same hint.
        GameLogic.startTip = false;
        EventListenerManager.SendEvent(ConstantDefine.CHANGE_TIP_BG, false);
        EventListenerManager.SendEvent(ConstantDefine.RUN_TIP_SCENE_ID, _sceneId);
        _lockedFlag.Active = true;
        if (GameLogic.CheckTipOver())
        {
            EventListenerManager.SendEvent(ConstantDefine.SET_BUTTON_VISIBLE, false);
        }

        StarforgeHelper.TrackTips(StarforgeHelper.TipAction.ChooseTip, 0, _sceneId);
    }

    protected override void OnWake()
    {
        // The name must be a number from 1 up, as the list lookup subtracts 1.
        _sceneId = Numbers.Parse(Owner.Name);
        _collider = Owner.Require<ColliderBox>();
        _tipFlag = Owner.Require("TipFlag");
        _lockedFlag = Owner.Require("locked");
        EventListenerManager.RegisterEventListener<bool>(this, ConstantDefine.CHANGE_TIP_BG, OnCheckTipFlag);
        EventListenerManager.RegisterEventListener(this, ConstantDefine.HIDE_LOCK, OnHideLock);
    }

    protected override void OnDestroy() => this.StopListening(ConstantDefine.CHANGE_TIP_BG, ConstantDefine.HIDE_LOCK);
}
