/*
 * Supplies the dimmed colour and the tweens that change a sprite's colour or opacity.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Tweens;

namespace Brambleway.Game.Level;

/// <summary>The ways in which a level dims and fades things.</summary>
internal static class Tint
{
    public static Color Dimmed(bool dim) => dim ? new Color(0.5f, 0.5f, 0.5f) : Color.White;

    public static Tween TintTo(this SpriteView view, Color color, float seconds) =>
        Tween.Value(view, () => view.Color, value => view.Color = value, color, seconds);

    /// <summary>
    /// Red, green and blue are read at the call, so the tween aims at those values too.
    /// </summary>
    public static Tween FadeTo(this SpriteView view, float alpha, float seconds) =>
        view.TintTo(view.Color with { A = alpha }, seconds).Eased(Ease.Linear);
}
