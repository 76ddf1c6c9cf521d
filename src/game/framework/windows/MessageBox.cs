/*
 * Builds a toast from its template and sees it through to its removal. Create sets the drawing
 * order and the message and then calls Init, which places the toast, fills in the text and starts
 * the rise. The end of the rise and the REMOVE_MESSAGE_BOX event both lead to Remove, which gives
 * the drawing order back.
 */
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Framework.Windows;

/// <summary>The toast: a short message that drifts upwards over the game and goes away by itself.</summary>
public sealed class MessageBox : Component
{
    private const float StartHeight = 400;
    private const float Rise = 200;
    private const float RiseSeconds = 1.5f;

    /// <summary>The drawing order of the next toast, so that the newest lies on top.</summary>
    public static int DefaultLayer = 20;

    private string message = "";
    private Tween? MoveTween;

    public static void Create(string message)
    {
        var toast = Resources.Require<Template>(UIManager.TemplateFolder + "MessageBox").Create(UIManager.UiRoot);
        // The toast gets the old value: the first one draws at 20 and leaves 21 for the next.
        toast.Require<UiCanvas>().DrawOrder = DefaultLayer++;
        var box = toast.GetOrAdd<MessageBox>();
        // Must come before Init, which copies the message into the text.
        box.message = message;
        box.Init(toast.Require<UiRect>().Size);
    }

    public void Init(Vector2 sizeDelta)
    {
        Owner.LocalPosition += Vector3.UnitY * StartHeight;
        Owner.Require<UiRect>().Size = sizeDelta;
        Owner.Require("Text").Require<UiText>().Text = message;
        MoveTween = Owner.MoveLocallyTo(Owner.LocalPosition + Vector3.UnitY * Rise, RiseSeconds).WhenDone(Remove);
    }

    protected override void OnWake() =>
        EventListenerManager.RegisterEventListener(this, ConstantDefine.REMOVE_MESSAGE_BOX, Remove);

    protected override void OnDestroy() =>
        EventListenerManager.UnregisterEventListener(this, ConstantDefine.REMOVE_MESSAGE_BOX);

    private void Remove()
    {
        // The object lives on until the frame ends, so a second call can still arrive; without
        // this check it would lower DefaultLayer twice for one toast.
        if (Owner.IsDoomed)
        {
            return;
        }

        MoveTween?.Kill();
        Owner.Destroy();
        DefaultLayer--;
    }
}
