using Brambleway.Engine.Drawing;
using Brambleway.Engine.Text;

namespace Brambleway.Game.Home.Spots;

/// <summary>A chat bubble, which fits its line, follows the speaker and goes away after a while.</summary>
public sealed class HomeDialogController : Component
{
    private const float LinePixels = 24;
    private const float GrowthPerLine = 0.25f;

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

    private Vector2 _originalFrameSize;
    private SpriteView _currentFrameSp = null!;

    /// <summary>Must be called in the frame in which the bubble is made.</summary>
    public void SetData(
        string content, SceneObject? icon, bool isFlip, float duration, float offsetX, float offsetY,
        bool useLocalization)
    {
        (this.content, targetFollow, this.isFlip, this.duration) = (content, icon, isFlip, duration);
        (this.offsetX, this.offsetY, this.useLocalization) = (offsetX, offsetY, useLocalization);
    }

    public void CheckClose()
    {
        if (duration > 0 && (duration -= GameTime.Delta) <= 0)
            Owner.Destroy();
    }

    protected override void OnWake()
    {
        dialogNode = Owner;
        contentTxt = Owner.Require("Dialog/Text").Require<WorldText>();
        _currentFrameSp = Owner.Require("Dialog").Require<SpriteView>();
        _originalFrameSize = _currentFrameSp.Size;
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

        var furtherLines = Math.Max(0, (int)((contentTxt.PreferredHeight - LinePixels) / LinePixels));
        _currentFrameSp.Size = _currentFrameSp.Size with { Y = _originalFrameSize.Y + furtherLines * GrowthPerLine };
        Follow();
    }

    protected override void OnUpdate()
    {
        Follow();
        CheckClose();
    }

    private void Follow()
    {
        if (targetFollow.IsAlive())
            dialogNode.Position = targetFollow.Position + new Vector3(offsetX, offsetY, 0);
    }
}
