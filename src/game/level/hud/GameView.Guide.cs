/*
 * Shows one drag at a time, from an icon in the bar to a slot. OnUp calls AdvanceGuide after a
 * right drop, which shows the next step or ends the guide and records that.
 */
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Level.Hud;

// The hand that shows a new player what to drag where.
public sealed partial class GameView
{
    private Sequence? _guideSeq;
    private UiImage _guideImg = null!;

    public void SetCurrentGuideSeq()
    {
        var step = GameLogic.GetCurrentGuideInfo();
        // Icons and slots count from 1, the lists from 0.
        var start = _iconList[step.iconIndex - 1].Owner.Position;
        var end = PlaceOf(GameLogic.slots[step.slotIndex - 1]);
        _guideSeq?.Kill();
        _guideSeq = GuideHand.ShowDrag(_guideImg, start, end);
    }

    private void AdvanceGuide()
    {
        GameLogic.currentGuideIndex++;
        if (!GameLogic.CheckGuideIsOver())
        {
            SetCurrentGuideSeq();
            return;
        }

        GameLogic.isGuide = false;
        guideNode.Active = false;
        _guideSeq?.Kill();
        PlayerData.SetLevelGuideFinish();
    }
}
