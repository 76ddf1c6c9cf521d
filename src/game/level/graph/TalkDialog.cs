using Brambleway.Game.Level.Stage;

namespace Brambleway.Game.Level.Graph;

/// <summary>Gives the character a speech bubble. The tree does not wait for it.</summary>
public sealed class TalkDialog : CharacterTask
{
    public string content = "";

    /// <summary>With 0 or less the bubble stays until the character goes.</summary>
    public float duration;
    public bool isFlip;
    public float offsetX;
    public float offsetY;
    public float dialogWidth = 1;
    public float dialogHeight = 0.5f;
    public bool useLocalization;

    protected override void Act(SceneObject character)
    {
        var bubble = PreloadResourceData.dialogItemTemplate.Create(parentNode.Parent);
        bubble.Name = SpeechBubble.NodeName;
        bubble.LocalPosition = new Vector3(offsetX, offsetY, 0);
        bubble.Require<DialogController>().SetData(
            content, parentNode, isFlip, duration, offsetX, offsetY, dialogWidth, dialogHeight, useLocalization);
    }
}
