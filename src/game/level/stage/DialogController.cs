using Brambleway.Engine.Drawing;
using Brambleway.Engine.Text;

namespace Brambleway.Game.Level.Stage;

/// <summary>A speech bubble that follows its speaker.</summary>
public sealed class DialogController : Component
{
    /// <summary>The name by which a slot knows its bubbles.</summary>
    public const string NodeName = "DialogNode";

    private SceneObject dialogNode = null!;
    private WorldText contentTxt = null!;
    private string content = "";
    private SceneObject? targetFollow;
    private bool isFlip;
    private float duration;
    private float offsetX;
    private float offsetY;
    private float dialogWidth;
    private float dialogHeight;
    private bool useLocalization = true;

    public void SetData(
        string content, SceneObject? icon, bool isFlip, float duration,
        float offsetX, float offsetY, float dialogWidth, float dialogHeight, bool useLocalization)
    {
        (this.content, this.useLocalization) = (content, useLocalization);
        (targetFollow, this.offsetX, this.offsetY) = (icon, offsetX, offsetY);
        (this.dialogWidth, this.dialogHeight) = (dialogWidth, dialogHeight);
        (this.isFlip, this.duration) = (isFlip, duration);
    }

    public void Follow()
    {
        if (targetFollow.IsAlive())
            dialogNode.Position = targetFollow.Position + new Vector3(offsetX, offsetY, 0);
    }

    public void CheckClose()
    {
        if (duration <= 0)
            return;

        duration -= GameTime.Delta;
        if (duration <= 0)
            Owner.Destroy();
    }

    protected override void OnWake()
    {
        dialogNode = Owner;
        contentTxt = Owner.Require("Dialog/Text").Require<WorldText>();
    }

    protected override void OnStart()
    {
        contentTxt.Text = useLocalization ? Common.GetString(content) : content;
        if (isFlip)
        {
            var mirror = new Vector3(-1, 1, 1);
            dialogNode.LocalScale *= mirror;
            contentTxt.Owner.LocalScale *= mirror;
        }

        Owner.Require("Dialog").Require<SpriteView>().Size = new Vector2(dialogWidth, dialogHeight);
        Follow();
    }

    protected override void OnUpdate()
    {
        Follow();
        CheckClose();
    }
}
