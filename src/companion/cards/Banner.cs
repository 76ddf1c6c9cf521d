/*
 * Keeps one strip at the top or bottom edge and tells the game when it appears or goes. The first
 * Show builds it through Create, whose looping sequence changes the tips; later calls reuse and
 * reposition it. Hide only deactivates it.
 */
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;

namespace Brambleway.Companion.Cards;

/// <summary>The slim strip at the screen's edge, which goes through a few playing tips.</summary>
internal sealed class Banner(bool isOffered)
{
    /// <summary>
    /// CardPile counts up from here before opening, so its first card lies at 101, above the strip.
    /// </summary>
    public const int Depth = 100;

    private const int TipCount = 5;
    private const float SecondsPerTip = 15;
    private const float FadeSeconds = 0.3f;

    private SceneObject? _strip;
    private int _tipsShown;

    public bool IsVisible => _strip is { Active: true };

    /// <summary>Its size as the game expects it written.</summary>
    public string Size => isOffered ? $"({Screen.Width},68)" : "(0,0)";

    /// <summary>Takes the request's text: size, x, y and further fields; y is -1 for the top edge.</summary>
    public void Show(string request)
    {
        if (!isOffered)
        {
            return;
        }

        // Must come before the strip is activated, or the reply would never be sent.
        if (!IsVisible)
        {
            Replies.Send(ActionId.BannerShown);
        }

        _strip ??= Create();
        _strip.Active = true;
        // Only a third field of exactly "-1" means the top; a shorter request lands at the bottom.
        var atTop = request.Split(',') is [_, _, "-1", ..];
        var rect = _strip.Require<UiRect>();
        rect.Anchor = atTop ? UiAnchor.FillTop : UiAnchor.FillBottom;
        rect.Offset = new Vector2(0, atTop ? -rect.Height / 2 : rect.Height / 2);
    }

    public void Hide()
    {
        if (_strip is { Active: true })
        {
            _strip.Active = false;
            Replies.Send(ActionId.BannerHidden);
        }
    }

    private SceneObject Create()
    {
        var canvas = UiOverlay.Create("Companion Banner", Depth);
        var strip = Resources.Require<Template>("Companion/Banner").Create(canvas.Owner);
        var tip = strip.Require("Tip").Require<UiText>();
        NextTip();
        // The text changes between the fades, while the tip is invisible.
        new Sequence(strip).Wait(SecondsPerTip).Then(Fade(0)).Call(NextTip).Then(Fade(1)).Looped().OnRealTime();
        return strip;

        // Counts 0 to 4 give tip1 to tip5, and 5 starts again at tip1.
        void NextTip() => tip.Text = Wording.Of($"tip{_tipsShown++ % TipCount + 1}");

        Tween Fade(float alpha) => Tween.Value(
            tip, () => tip.Color.A, value => tip.Color = tip.Color with { A = value }, alpha, FadeSeconds);
    }
}
