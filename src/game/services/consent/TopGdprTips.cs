using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Services.Consent;

/// <summary>The banner that invites an EU player who has refused a consent back to the consent scene.</summary>
public sealed class TopGdprTips : Component
{
    private const string TextKey = "@1023";
    private const float SlideSeconds = 1;

    private static TopGdprTips? Inst;

    private UiRect rect = null!;
    private Action? OutGameLevelEnd;

    /// <summary>The banner has been up since an earlier level, so the consent button shows as well.</summary>
    public static bool ButtonShow { get; private set; }

    public static bool isshow { get; set; }

    /// <summary>Shows or removes the banner, as the player's choices ask. Every level start calls it.</summary>
    public static void Create()
    {
        if (!GdprInit.GDPRChecked || !Gdpr.IsEu() || Gdpr.ChartBoostHasCD())
        {
            ButtonShow = false;
            Inst?.Owner.Destroy();
        }
        else if (isshow)
        {
            ButtonShow = true;
        }
        else
        {
            var banner = Resources.Require<Template>("GDPR/GDPR").Create();
            banner.Add<TopGdprTips>();
            banner.Require("bg").Require<UiButton>().Clicked += OnTap;
        }
    }

    public static void Close()
    {
        if (Inst is null)
        {
            return;
        }

        Inst.OutGameLevelEnd = null;
        Inst.Owner.Destroy();
        isshow = false;
    }

    /// <summary>Gives the live banner, if there is one, what to run when a tap on it ends the level.</summary>
    public static void SetOutGameLevelEnd(Action LevelEnd) => Inst?.OutGameLevelEnd = LevelEnd;

    public static void RemoveOutGameLevelEnd() => Inst?.OutGameLevelEnd = null;

    protected override void OnStart()
    {
        Inst = this;
        isshow = true;
        Owner.Require("bg/Text").Require<UiText>().Text = ConsentTexts.Get(TextKey);
        Owner.KeepAcrossScenes();

        rect = Owner.Require("bg").Require<UiRect>();
        rect.Offset = rect.Offset with { Y = rect.Size.Y };
        Tween.Value(this, () => rect.Offset, offset => rect.Offset = offset, Vector2.Zero, SlideSeconds);
    }

    protected override void OnDestroy()
    {
        if (Inst == this)
        {
            Inst = null;
        }
    }

    private static void OnTap()
    {
        Inst?.OutGameLevelEnd?.Invoke();
        Close();
        Gdpr.ChangeToThis(Gdpr.SwitchesPage);
    }
}
