using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Rigs;

/// <summary>A named picture that a slot can show. Without a sprite it is blank.</summary>
public sealed record Attachment(string Name, Sprite? Sprite)
{
    /// <summary>A copy with another picture. Parts are drawn in place, so it needs no fitting to the old one.</summary>
    public Attachment RemappedOnto(Sprite? picture) => this with { Sprite = picture };
}
