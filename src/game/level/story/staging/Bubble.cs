namespace Brambleway.Game.Level.Story.Staging;

/// <summary>A line of speech, broken into rows and placed on the set.</summary>
/// <param name="IsFlipped">Whether the tail is at the right-hand end.</param>
/// <param name="Fits">Whether it stays inside the view and clear of every face.</param>
/// <param name="Cost">How much the picture loses by it.</param>
internal sealed record Bubble(string Text, Rect Body, bool IsFlipped, bool Fits, float Cost)
{
    // These follow the drawing of Entities/DialogItem, whose picture leaves room for a tail above as well as below.
    public const float TailHeight = 24;
    public const float TipInset = 16;

    // A bubble must begin this much higher than one on its left to be read first.
    private const float HeadStart = 45;

    /// <summary>The body with the room that its tail takes.</summary>
    public Rect Extent { get; } = Body.Including(Body.Min - new Vector2(0, TailHeight));

    public Vector2 PictureSize => Body.Size + new Vector2(0, 2 * TailHeight);

    public bool IsReadBefore(Bubble other) =>
        Body.X < other.Body.X ? Body.Top > other.Body.Top - HeadStart : Body.Y > other.Body.Center.Y;
}
