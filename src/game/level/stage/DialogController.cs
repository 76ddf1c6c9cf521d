namespace Brambleway.Game.Level.Stage;

/// <summary>A story's speech bubble, whose size is chosen by the graph that makes it.</summary>
public sealed class DialogController : SpeechBubble
{
    private float dialogWidth;
    private float dialogHeight;

    public void SetData(
        string content, SceneObject? icon, bool isFlip, float duration,
        float offsetX, float offsetY, float dialogWidth, float dialogHeight, bool useLocalization)
    {
        SetData(content, icon, isFlip, duration, offsetX, offsetY, useLocalization);
        (this.dialogWidth, this.dialogHeight) = (dialogWidth, dialogHeight);
    }

    protected override void FitFrame() => FindFrame().Size = new Vector2(dialogWidth, dialogHeight);
}
