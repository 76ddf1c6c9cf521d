/*
 * Runs the guide, in which a hand shows a drag from a list entry to a spot. BeginGuide shows the
 * current step after half a second; OnUp then asks TryGuideStep about a drop, which moves on only
 * for the right spot and switches the guide off once the steps are over.
 */
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;
using Brambleway.Game.Home.Spots;

namespace Brambleway.Game.Home.View;

public sealed partial class HomeView
{
    /// <summary>The guide's hand.</summary>
    public SceneObject guideNode = null!;

    private Tween? _guideSeq;
    private UiImage _guideImg = null!;

    private void BeginGuide()
    {
        npcScrollView.Enabled = false;
        Tween.After(this, 0.5f, ShowGuideStep);
    }

    /// <summary>Moves the guide on if this is the spot that it asks for.</summary>
    private bool TryGuideStep(HomeSlotController spot)
    {
        if (spot.slotIndex != Home.GetCurrentGuideInfo().slotIndex)
        {
            return false;
        }

        Home.currentGuideIndex++;
        if (Home.CheckGuideIsOver())
        {
            HomeLogic.isGuide = false;
            npcScrollView.Enabled = true;
        }

        // Comes after isGuide is settled, since that decides between replaying the hand and hiding
        // it.
        ShowGuideStep();
        return true;
    }

    private void ShowGuideStep()
    {
        guideNode.Active = HomeLogic.isGuide;
        if (HomeLogic.isGuide)
        {
            SetCurrentGuideSeq();
        }
        else
        {
            _guideSeq?.Kill();
        }
    }

    private void SetCurrentGuideSeq()
    {
        var step = Home.GetCurrentGuideInfo();
        // Step numbers count from 1, so iconIndex 3 means index 2 in the list.
        var start = _npcIconItemList[step.iconIndex - 1].Owner.Position;
        var end = CommonHelper.WorldPosToUiPos(Home.GetSlots()[step.slotIndex - 1].Owner.Require("Frame").Position);
        _guideSeq?.Kill();
        _guideSeq = GuideHand.ShowDrag(_guideImg, start, end);
    }
}
