using Brambleway.Engine.Ui;

namespace Brambleway.Game.Services.Consent;

/// <summary>A button to the last consent page, which appears once the banner has been ignored for a level.</summary>
public sealed class GDPRButton : Component
{
    private UiImage img = null!;

    protected override void OnStart()
    {
        img = Owner.Require<UiImage>();
        var button = Owner.Require<UiButton>();
        button.Clicked += () =>
        {
            button.Pressable = false;
            TopGdprTips.isshow = false;
            Gdpr.ChangeToThis(Gdpr.ConfirmationPage);
        };
    }

    protected override void OnUpdate()
    {
        if (img.Enabled != TopGdprTips.ButtonShow)
        {
            img.Enabled = TopGdprTips.ButtonShow;
        }
    }
}
