/*
 * Stretches the bubble's frame by a fixed step for each further text line, starting from the
 * height it had on waking, so repeated fits do not add up.
 */
using Brambleway.Engine.Drawing;

namespace Brambleway.Game.Home.Spots;

/// <summary>A chat bubble at home, which grows to fit its line.</summary>
public sealed class HomeDialogController : SpeechBubble
{
    private const float LinePixels = 24;
    private const float GrowthPerLine = 0.25f;

    private Vector2 _originalFrameSize;
    private SpriteView _currentFrameSp = null!;

    protected override void OnWake()
    {
        base.OnWake();
        _currentFrameSp = FindFrame();
        _originalFrameSize = _currentFrameSp.Size;
    }

    protected override void FitFrame()
    {
        // A text height of 72 gives (72 - 24) / 24 = 2 further lines, so 0.5 is added; a part line
        // is cut off.
        var furtherLines = Math.Max(0, (int)((contentTxt.NaturalHeight - LinePixels) / LinePixels));
        _currentFrameSp.Size = _currentFrameSp.Size with { Y = _originalFrameSize.Y + furtherLines * GrowthPerLine };
    }
}
