/*
 * Limits the click handling of ResetButton to the slots under its parent, and counts each reset
 * once the level has been told. The hint event hides and shows it.
 */
namespace Brambleway.Game.Level.Stage;

/// <summary>The button that empties the slots of its own picture.</summary>
public sealed class CloseController : ResetButton
{
    private List<SlotController> _containSlots = [];
    private int _sceneId;

    protected override List<SlotController> Slots => _containSlots;

    public void OnRunTipBySceneId(int sceneId)
    {
        // Another picture's id changes nothing.
        if (sceneId < 0 || sceneId == _sceneId)
        {
            Owner.Active = sceneId < 0;
        }
    }

    protected override void OnWake()
    {
        _containSlots = Owner.Require("..").GetAllInChildren<SlotController>();
        // The first slot speaks for them all, so the parent needs at least one.
        _sceneId = _containSlots[0].sceneId;
        EventListenerManager.RegisterEventListener<int>(this, ConstantDefine.RUN_TIP_SCENE_ID, OnRunTipBySceneId);
    }

    protected override void OnDestroy() => this.StopListening(ConstantDefine.RUN_TIP_SCENE_ID);

    protected override void OnAnnounced() => GameLogic.slotResetCount++;
}
