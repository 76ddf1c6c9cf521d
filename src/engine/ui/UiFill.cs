namespace Brambleway.Engine.Ui;

/// <summary>The way in which a partly filled image grows.</summary>
public enum UiFill
{
    Rightward,
    Leftward,
    Upward,
    Downward,

    /// <summary>Round the middle, from the top.</summary>
    Clockwise,
}
