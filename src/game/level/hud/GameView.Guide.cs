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
        var start = _iconList[step.iconIndex - 1].Owner.Position;
        var end = PlaceOf(GameLogic.slots[step.slotIndex - 1]);
        var opaque = _guideImg.Color with { A = 1 };

        _guideSeq?.Kill();
        Rewind();
        _guideSeq = new Sequence(this)
            .Call(Rewind)
            .Wait(0.4f)
            .Then(guideNode.ScaleTo(0.8f, 0.2f))
            .Wait(0.4f)
            .Then(guideNode.MoveTo(end, 1).Eased(Ease.Linear))
            .Wait(0.2f)
            .Then(guideNode.ScaleTo(1, 0.2f))
            .Wait(0.5f)
            .Then(Tween.Value(this, () => opaque, color => _guideImg.Color = color, opaque with { A = 0 }, 0.4f))
            .Wait(0.5f)
            .Looped();

        void Rewind() => (guideNode.Position, guideNode.LocalScale, _guideImg.Color) = (start, Vector3.One, opaque);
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
