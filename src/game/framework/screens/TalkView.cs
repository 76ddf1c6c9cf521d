using Brambleway.Engine.Ui;

namespace Brambleway.Game.Framework.Screens;

/// <summary>A speech bubble that follows an object of the scene and closes itself when its time is up.</summary>
public sealed class TalkView : BaseView
{
    private SceneObject DialogNode = null!;
    private UiText ContentTxt = null!;
    private string Content = "";
    private SceneObject? TargetFollow;
    private bool IsFlip;
    private float Duration;
    private float OffsetX;
    private float OffsetY;
    private bool UseLocalization = true;

    /// <param name="args">
    /// The text, the object to follow or null, the seconds, whether to mirror, the offsets in x and y, and whether the
    /// text is a key of the strings table.
    /// </param>
    public override void Init(object[] args)
    {
        Content = $"{args[0]}";
        TargetFollow = (SceneObject?)args[1];
        Duration = (float)args[2];
        IsFlip = (bool)args[3];
        OffsetX = (float)args[4];
        OffsetY = (float)args[5];
        UseLocalization = (bool)args[6];

        ContentTxt.Text = UseLocalization ? Common.GetString(Content) : Content;

        // The text is mirrored along with the bubble and then once more, so that it still reads.
        DialogNode.LocalScale = ContentTxt.Owner.LocalScale = new Vector3(IsFlip ? -1 : 1, 1, 1);
        Follow();
    }

    protected override void OnWake()
    {
        DialogNode = Owner.Require("DialogNode");
        ContentTxt = DialogNode.Require("DialogContent/Text").Require<UiText>();
    }

    protected override void OnUpdate()
    {
        Follow();
        CheckClose();
    }

    private void Follow()
    {
        if (TargetFollow.IsAlive())
        {
            var anchor = TargetFollow.Position + new Vector3(OffsetX, OffsetY, 0);
            DialogNode.Position = CommonHelper.WorldPosToUiPos(anchor);
        }
    }

    private void CheckClose()
    {
        Duration -= GameTime.Delta;
        if (Duration <= 0)
        {
            UIManager.CloseWindow<TalkView>(true);
        }
    }
}
