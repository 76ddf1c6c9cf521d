namespace Brambleway.Game.Level.Story.Staging;

/// <summary>A line of speech, broken into rows and placed on the set.</summary>
/// <param name="IsFlipped">Whether the tail is at the right-hand end.</param>
internal sealed record Bubble(string Text, Rect Body, bool IsFlipped)
{
    // These follow the drawing of Entities/DialogItem, whose picture leaves room for a tail above as well as below.
    public const float TailHeight = 24;
    public const float TipInset = 16;

    /// <summary>The body with the room that its tail takes.</summary>
    public Rect Extent => ExtentOf(Body);

    public Vector2 PictureSize => Body.Size + new Vector2(0, 2 * TailHeight);

    public static Rect ExtentOf(Rect body) => body.Including(body.Min - new Vector2(0, TailHeight));
}
