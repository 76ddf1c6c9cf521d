namespace Brambleway.Engine.Text;

/// <summary>Everything besides the words and the box that decides where glyphs go.</summary>
/// <param name="FontSize">The size of the type in design pixels.</param>
/// <param name="LineSpacing">The height of a line as a multiple of the font size, the same in every script.</param>
/// <param name="Shrink">Whether text that overflows its box is set smaller, down to half its size.</param>
/// <param name="Tags">Whether tags are obeyed or shown as they stand.</param>
public readonly record struct TextFormat(
    float FontSize,
    bool Bold = false,
    TextAlign Align = TextAlign.Center,
    float LineSpacing = 1.2f,
    bool Wrap = true,
    bool Shrink = false,
    bool Tags = true);
