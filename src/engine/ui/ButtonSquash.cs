using Brambleway.Engine.Pointer;

namespace Brambleway.Engine.Ui;

/// <summary>
/// Scales the pressed button just before drawing and undoes that as the next frame begins, so that game code, tweens
/// and the pointer only ever meet its true scale.
/// </summary>
internal sealed class ButtonSquash : Subsystem
{
    private const float RecoverySeconds = 0.14f;

    private UiButton? _button;
    private float _depth;
    private Vector3 _trueScale;
    private Vector3? _shownScale;

    public ButtonSquash() => World.Schedule(FramePhase.Input, Undo);

    public override FramePhase Phase => FramePhase.Layout;

    public override void Step()
    {
        if (PointerRouter.Current.Held?.GetInParents<UiButton>() is { IsRunning: true, Pressable: true } held)
        {
            (_button, _depth) = (held, 1);
        }
        else
        {
            _depth -= GameTime.UnscaledDelta / RecoverySeconds;
        }

        if (_depth <= 0 || _button is not { IsRunning: true })
        {
            _button = null;
            return;
        }

        _trueScale = _button.Owner.LocalScale;
        _shownScale = _button.Owner.LocalScale = _trueScale * float.Lerp(1, _button.PressedScale, _depth * _depth);
    }

    private void Undo()
    {
        if (_button is not null && _button.Owner.LocalScale == _shownScale)
        {
            _button.Owner.LocalScale = _trueScale;
        }

        _shownScale = null;
    }
}
