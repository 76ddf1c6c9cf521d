namespace Brambleway.Engine.Text;

/// <summary>A link tag's target and the characters of the markup that it encloses.</summary>
public readonly record struct TextLink(string Id, int Start, int Length);
