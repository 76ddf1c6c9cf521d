using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Framework.Widgets;

/// <summary>The pointing hand with which a guide shows a drag, in a level and at home.</summary>
internal static class GuideHand
{
    /// <summary>Has the hand press, drag, let go and fade, over and over until the sequence is killed.</summary>
    public static Sequence ShowDrag(UiImage image, Vector3 start, Vector3 end)
    {
        var hand = image.Owner;
        var opaque = image.Color with { A = 1 };
        Rewind();
        return new Sequence(image)
            .Call(Rewind)
            .Wait(0.4f).Then(hand.ScaleTo(0.8f, 0.2f))
            .Wait(0.4f).Then(hand.MoveTo(end, 1).Eased(Ease.Linear))
            .Wait(0.2f).Then(hand.ScaleTo(1, 0.2f))
            .Wait(0.5f).Then(Tween.Value(image, () => opaque, to => image.Color = to, opaque with { A = 0 }, 0.4f))
            .Wait(0.5f)
            .Looped();

        void Rewind() => (hand.Position, hand.LocalScale, image.Color) = (start, Vector3.One, opaque);
    }
}
