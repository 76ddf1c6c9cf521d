/*
 * Holds the icon of one slot, mirrors it in GameLogic.dataDic and chooses the story that the
 * arrangement calls for. SetSlotValue moves icons within a picture and, if asked to refresh, sends
 * SLOT_CHANGE; GameLogic answers by emptying slots whose icon is locked and calling CheckCondition
 * on the others. That starts the winner's tree and builds its character. OnWake must first have
 * found the child nodes and the neighbouring slots, and GameLogic must have made the dictionary
 * entry for sceneId.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Graphs;
using Brambleway.Game.Level.Records;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Level;

/// <summary>A place in a picture where a character can stand, and which chooses what that character does.</summary>
public sealed partial class SlotController : Component
{
    public int sceneId = -1;
    public int slotIndex = -1;

    /// <summary>The icon index of whoever stands here, or 0.</summary>
    public int slotValue;

    /// <summary>Above 0, the slot fills itself with this icon and the player cannot change it.</summary>
    public int defaultSlotValue;

    /// <summary>Puts the picture back whenever the slot changes.</summary>
    public GraphTree? restoreController;

    /// <summary>The first one that holds wins.</summary>
    public List<ConditionInfo> conditionInfoList = [];

    private List<SlotController> _otherSlotControllers = [];
    private GraphTree? _currentTreeController;
    private ConditionInfo? _currentRunCondition;
    private SceneObject _iconNode = null!;
    private SpriteView _frameMesh = null!;
    private SpriteView _arrowMesh = null!;

    /// <summary>
    /// The condition that won last, or null once the slot has been emptied.
    /// </summary>
    public ConditionInfo? currentRunCondition
    {
        get => _currentRunCondition;
        set => _currentRunCondition = value;
    }

    public bool IsFixed => defaultSlotValue > 0;

    private SceneObject Picture => Owner.Parent ?? Owner;

    /// <summary>Places an icon. If it stood elsewhere in this picture, the two slots trade what they hold.</summary>
    public void SetSlotValue(int value, bool needRefresh)
    {
        // An icon fixed to another slot of the picture cannot be taken. Both refusals come before
        // the sound and the count, so they leave no trace.
        if (CheckHaveOtherSlotDefault(value) || value == slotValue)
        {
            return;
        }

        LevelInput.Acknowledge();
        if (!IsFixed && !GameLogic.isTip)
        {
            CountPlacement();
        }

        // If this slot holds 3 and another holds 5, placing 5 here gives the other 3; if this one
        // is empty, the other is emptied. This must precede Fill, which overwrites slotValue.
        var vacated = _otherSlotControllers.Find(other => other.slotValue == value);
        if (slotValue > 0)
        {
            vacated?.Fill(slotValue);
        }
        else
        {
            vacated?.ResetSlot();
        }

        Fill(value);

        if (GameLogic.isPassLevel)
        {
            EventListenerManager.SendEvent(ConstantDefine.SET_TIP_STATE, true);
        }

        // Cleared before the refresh, because CheckCondition announces a finish and saves its keys
        // only while this is false.
        GameLogic.isPassLevel = false;
        if (needRefresh)
        {
            EventListenerManager.SendEvent(ConstantDefine.LEVEL_RESTORE);
            EventListenerManager.SendEvent(ConstantDefine.SLOT_CHANGE);
        }

        // A locked icon cannot stay. The test follows the refresh, which works out the unlocks
        // from the new arrangement; the neighbours are then checked again without the icon. The
        // value must be a position in the icon bar, or the lookup throws.
        if (!GameLogic.GetIsUnlock(value))
        {
            ResetSlot();
            _otherSlotControllers.ForEach(other => other.CheckCondition(needShowLog: false));
        }
    }

    /// <summary>
    /// Changes the field and its dataDic entry together, as both must hold the same icon. It leaves
    /// the character and the running condition alone and sends no event.
    /// </summary>
    public void OnlySetSlotValue(int value)
    {
        ResetPos();
        GameLogic.dataDic[sceneId][slotIndex] = slotValue = value;
    }

    public void ClearValue() => OnlySetSlotValue(0);

    /// <summary>Empties the slot, unless it is fixed, and tells nobody.</summary>
    public void ResetSlot()
    {
        if (IsFixed)
        {
            return;
        }

        ClearCurrentCharacter();
        ClearValue();
        SetArrowNodeVisible(true);
        currentRunCondition?.StopTreeDialog();
        // Forgetting the condition lets the same one start afresh when it next wins.
        currentRunCondition = null;
    }

    /// <summary>Plays the first condition that holds, if it is not playing yet. With none, nothing changes.</summary>
    public void CheckCondition(bool needShowLog)
    {
        if (slotValue < 1)
        {
            return;
        }

        var winner = conditionInfoList.Find(condition => SlotFinishInfo.AllHold(condition.slotFinishInfoList));
        if (winner is null)
        {
            return;
        }

        // A winner that is already running is left alone, so repeated slot changes neither restart
        // its tree nor rebuild its character.
        if (winner != currentRunCondition)
        {
            // Set first, since RunController and ChangeCharacterObj both read it.
            currentRunCondition = winner;
            RunController();
            ChangeCharacterObj();
            if (needShowLog && !GameLogic.isTip)
            {
                Log.Error(
                    $"path = /{Picture.Name}/{Owner.Name},   conditionContent = {winner.conditionContent},   "
                    + $"Comments = {winner.comments},   treeName = {winner.treeController?.Owner.Name ?? "null"}");
            }
        }

        // Several slots may reach a finishing condition in one round; the flag lets only the first
        // announce it and save its keys.
        if (winner.isFinishCondition && !GameLogic.isPassLevel)
        {
            GameLogic.isPassLevel = true;
            EventListenerManager.SendEvent(ConstantDefine.SET_TIP_STATE, false);
            winner.SaveKey();
        }
    }

    public bool CheckCurrentCharacterUnlock() => slotValue <= 0 || GameLogic.GetIsUnlock(slotValue);

    public bool CheckHaveOtherSlotDefault(int value) =>
        _otherSlotControllers.Exists(other => other.defaultSlotValue == value);

    public bool CheckInOtherController(SlotController other) => _otherSlotControllers.Contains(other);

    /// <summary>Whether another slot of this picture holds the icon, or is fixed to it.</summary>
    public bool IsElsewhereInPicture(int value) =>
        _otherSlotControllers.Exists(other => other.slotValue == value || other.defaultSlotValue == value);

    public void RunController()
    {
        _currentTreeController?.Stop();
        _currentTreeController = currentRunCondition?.treeController;
        _currentTreeController?.Start();
    }

    /// <summary>Brings the character's place back to the slot and ends every curve motion in the picture.</summary>
    public void ResetPos()
    {
        _iconNode.LocalPosition = Vector3.Zero;
        // One placement can come here more than once, so a restore tree that is still playing is
        // not started again.
        if (restoreController is { IsPlaying: false })
        {
            restoreController.Start();
        }

        Picture.GetAllInChildren<CurveMotion>().ForEach(motion => motion.DestroyNow());
    }

    public void SetArrowNodeVisible(bool v) => _frameMesh.Enabled = _arrowMesh.Enabled = v;

    /// <summary>
    /// Icon 3 in slot 1 of picture 2 gives "2,1,3". GameLogic joins these texts to tell finishing
    /// arrangements apart.
    /// </summary>
    public string GetPosInfo() => FormattableString.Invariant($"{sceneId},{slotIndex},{slotValue}");

    /// <summary>
    /// Measured at the frame, because the icon node may have moved away until ResetPos recentres
    /// it.
    /// </summary>
    public Vector3 GetOriginalPos() => _frameMesh.Owner.Position;

    public void OnCheckTipFlag(bool v) => _frameMesh.Color = _arrowMesh.Color = Tint.Dimmed(v);

    protected override void OnWake()
    {
        _iconNode = Owner.Require("Icon");
        _frameMesh = Owner.Require("Frame").Require<SpriteView>();
        _arrowMesh = Owner.Require("Frame/Arrow").Require<SpriteView>();
        conditionInfoList.ForEach(condition => condition.PaddingData());
        _otherSlotControllers = Picture.GetAllInChildren<SlotController>();
        // Without this, the searches for an icon elsewhere in the picture would also find this
        // slot.
        _otherSlotControllers.Remove(this);
        EventListenerManager.RegisterEventListener<bool>(this, ConstantDefine.CHANGE_TIP_BG, OnCheckTipFlag);
    }

    protected override void OnStart()
    {
        if (IsFixed)
        {
            SetSlotValue(defaultSlotValue, needRefresh: true);
        }
    }

    protected override void OnDestroy()
    {
        ClearCurrentCharacter();
        this.StopListening(ConstantDefine.CHANGE_TIP_BG);
    }

    private static void CountPlacement()
    {
        GameLogic.slotSetCount++;
        if (GameLogic.isFirstSetCharacter)
        {
            return;
        }

        GameLogic.isFirstSetCharacter = true;
        // Sent for the first placement only, until ResetData clears the flag.
        StarforgeHelper.TrackStoryLine(StarforgeHelper.LineType.FirstSetCharacter);
    }

    private void Fill(int value)
    {
        OnlySetSlotValue(value);
        SetArrowNodeVisible(false);
    }
}
