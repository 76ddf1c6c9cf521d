using Brambleway.Engine.Drawing;
using Brambleway.Engine.Graphs;
using Brambleway.Engine.Text;
using Brambleway.Engine.Tweens;

namespace Brambleway.Game.Level.Graph;

/// <summary>A task that starts a tween, which runs on even if the tree is stopped.</summary>
public abstract class TweenTask : GraphTask
{
    private Tween? _tween;

    /// <summary>Whether the tree goes on without waiting for the tween.</summary>
    protected abstract bool EndsAtOnce { get; }

    /// <summary>Null when there is nothing to work on.</summary>
    protected abstract Tween? StartTween();

    protected sealed override void OnBegin()
    {
        _tween = StartTween();
        if (EndsAtOnce || _tween is null)
        {
            End();
        }
    }

    protected sealed override void OnUpdate()
    {
        if (!_tween!.IsRunning)
        {
            End();
        }
    }
}

/// <summary>Fades a sprite.</summary>
public sealed class AlphaChange : TweenTask
{
    public bool IsExecuteFinish;
    public SpriteView? TargetRender;
    public float TargetAlpha;
    public float ChangeTime = 1;

    protected override bool EndsAtOnce => IsExecuteFinish;

    protected override Tween? StartTween() => TargetRender?.FadeTo(TargetAlpha, ChangeTime);
}

/// <summary>Lengthens or shortens a sprite that is drawn at a set size, such as a rope.</summary>
public sealed class ChangeTileSpriteSize : TweenTask
{
    public bool IsExecuteFinish;
    public SpriteView CurrentRenderer = null!;
    public float TargetHeight;
    public float ChangeTime;

    protected override bool EndsAtOnce => IsExecuteFinish;

    protected override Tween StartTween()
    {
        var view = CurrentRenderer;
        var target = view.Size with { Y = TargetHeight };
        return Tween.Value(view, () => view.Size, size => view.Size = size, target, ChangeTime).Eased(Ease.Linear);
    }
}

/// <summary>Grows a flag to its full size.</summary>
public class FinishFlagShow : TweenTask
{
    public bool isExecuteFinish;
    public SceneObject? flagNode;
    public float changeTime = 1;
    public Ease changeEase = Ease.Linear;

    protected override bool EndsAtOnce => isExecuteFinish;

    protected override Tween? StartTween() => flagNode?.ScaleTo(1, changeTime).Eased(changeEase);
}

/// <summary>Despite its name, this too brings a flag to its full size.</summary>
public sealed class FinishFlagHide : FinishFlagShow;

/// <summary>Changes the colour of a text.</summary>
public sealed class TextColorChange : TweenTask
{
    public bool isExecuteFinish;
    public WorldText? meshText;
    public Color targetColor = Color.Black;
    public float changeTime = 1;
    public Ease changeEase = Ease.Linear;

    protected override bool EndsAtOnce => isExecuteFinish;

    protected override Tween? StartTween() => meshText is { } text
        ? Tween.Value(text, () => text.Color, color => text.Color = color, targetColor, changeTime).Eased(changeEase)
        : null;
}

/// <summary>Lifts the darkness from a picture: its veil and the masks that soften the veil's edges.</summary>
public sealed class LightHide : InstantTask
{
    public float HideTime;
    public SceneObject BgNode = null!;
    public List<SceneObject> Masks = [];

    protected override void Act()
    {
        BgNode.Require<SpriteView>().FadeTo(0, HideTime);
        foreach (var mask in Masks)
        {
            var material = mask.Require<SpriteView>().Material;
            Tween.Value(
                    mask,
                    () => material.Number(Material.MaxAlpha),
                    alpha => material.SetNumber(Material.MaxAlpha, alpha),
                    0,
                    HideTime)
                .Eased(Ease.Linear);
        }
    }
}
