/*
 * Answers three events from waking until it is destroyed: finish and restore switch between two
 * graphs, and the hint event fades the masks under "TipMask".
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Graphs;

namespace Brambleway.Game.Level.Stage;

/// <summary>Plays one graph when the level is finished and another when the arrangement changes again.</summary>
public sealed class FinishCheckController : Component
{
    public GraphTree finishController = null!;
    public GraphTree restoreController = null!;

    private SpriteView[] _changeBgList = [];

    public void OnFinish()
    {
        // Stopped first, so that the two graphs are not left running together.
        restoreController.Stop();
        finishController.Start();
    }

    /// <summary>
    /// ResetButton sends this event for every click it admits, so it can come with no finish before
    /// it.
    /// </summary>
    public void OnRestore()
    {
        finishController.Stop();
        restoreController.Start();
    }

    /// <summary>Darkens the scene while the player chooses a picture to be hinted.</summary>
    public void OnChangeTipBg(bool on)
    {
        foreach (var mask in _changeBgList)
        {
            // Black at half opacity when on; the same black, fully transparent, when off.
            mask.TintTo(Color.Black with { A = on ? 0.5f : 0 }, 0.5f);
        }
    }

    protected override void OnWake()
    {
        EventListenerManager.RegisterEventListener(this, ConstantDefine.LEVEL_FINISH, OnFinish);
        EventListenerManager.RegisterEventListener<bool>(this, ConstantDefine.CHANGE_TIP_BG, OnChangeTipBg);
        EventListenerManager.RegisterEventListener(this, ConstantDefine.LEVEL_RESTORE, OnRestore);
        _changeBgList = [.. Owner.Require("TipMask").GetAllInChildren<SpriteView>()];
    }

    protected override void OnDestroy() =>
        this.StopListening(ConstantDefine.LEVEL_FINISH, ConstantDefine.CHANGE_TIP_BG, ConstantDefine.LEVEL_RESTORE);
}
