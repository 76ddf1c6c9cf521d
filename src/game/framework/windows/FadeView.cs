using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Framework.Windows;

/// <summary>Covers the screen during a scene load, until the new scene asks it to clear.</summary>
public sealed class FadeView : BaseView
{
    private const float FadeSeconds = 1;

    public UiImage bgImg = null!;

    private Tween? _hideAni;

    public void Hide(Action? hideCompeletFun)
    {
        _hideAni?.Kill();
        _hideAni = Tween.Value(this, () => bgImg.Color, color => bgImg.Color = color, Color.Clear, FadeSeconds)
            .Eased(Ease.Linear)
            .WhenDone(() =>
            {
                UIManager.CloseWindow<FadeView>(true);
                hideCompeletFun?.Invoke();
            });
    }
}
