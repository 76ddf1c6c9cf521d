using Brambleway.Engine.Drawing;
using Brambleway.Engine.Text;

namespace Brambleway.Game.Framework.Widgets;

/// <summary>A bubble that shows a line, follows its speaker and goes away after a while.</summary>
public abstract class SpeechBubble : Component
{
    /// <summary>The name by which a speaker's place knows its bubbles.</summary>
    public const string NodeName = "DialogNode";

    public SceneObject dialogNode = null!;
    public WorldText contentTxt = null!;
    public string content = "";
    public SceneObject? targetFollow;
    public bool isFlip;

    /// <summary>The seconds that are left; a bubble that is given none stays.</summary>
    public float duration;
    public float offsetX;
    public float offsetY;

    /// <summary>Whether <see cref="content"/> is a key of the string table.</summary>
    public bool useLocalization = true;

    /// <summary>Must be called in the frame in which the bubble is made.</summary>
    public void SetData(
        string content, SceneObject? icon, bool isFlip, float duration, float offsetX, float offsetY,
        bool useLocalization)
    {
        (this.content, targetFollow, this.isFlip, this.duration) = (content, icon, isFlip, duration);
        (this.offsetX, this.offsetY, this.useLocalization) = (offsetX, offsetY, useLocalization);
    }

    public void Follow()
    {
        if (targetFollow.IsAlive())
        {
            dialogNode.Position = targetFollow.Position + new Vector3(offsetX, offsetY, 0);
        }
    }

    public void CheckClose()
    {
        if (duration > 0 && (duration -= GameTime.Delta) <= 0)
        {
            Owner.Destroy();
        }
    }

    protected SpriteView FindFrame() => Owner.Require("Dialog").Require<SpriteView>();

    /// <summary>Sizes the frame, once the text is in place.</summary>
    protected abstract void FitFrame();

    protected override void OnWake()
    {
        dialogNode = Owner;
        contentTxt = Owner.Require("Dialog/Text").Require<WorldText>();
    }

    protected sealed override void OnStart()
    {
        contentTxt.Text = useLocalization ? Common.GetString(content) : content;
        if (isFlip)
        {
            // The text is mirrored twice, so that it still reads.
            var mirror = new Vector3(-1, 1, 1);
            dialogNode.LocalScale *= mirror;
            contentTxt.Owner.LocalScale *= mirror;
        }

        FitFrame();
        Follow();
    }

    protected sealed override void OnUpdate()
    {
        Follow();
        CheckClose();
    }
}
