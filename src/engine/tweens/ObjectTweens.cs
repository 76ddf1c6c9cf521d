namespace Brambleway.Engine.Tweens;

/// <summary>Tweens of a scene object's place, size and angles; each ends with its object.</summary>
public static class ObjectTweens
{
    public static Tween MoveTo(this SceneObject target, Vector3 position, float seconds) =>
        Tween.Value(target, () => target.Position, value => target.Position = value, position, seconds);

    public static Tween MoveLocallyTo(this SceneObject target, Vector3 position, float seconds) =>
        Tween.Value(target, () => target.LocalPosition, value => target.LocalPosition = value, position, seconds);

    public static Tween ScaleTo(this SceneObject target, Vector3 scale, float seconds) =>
        Tween.Value(target, () => target.LocalScale, value => target.LocalScale = value, scale, seconds);

    public static Tween ScaleTo(this SceneObject target, float scale, float seconds) =>
        target.ScaleTo(new Vector3(scale), seconds);

    /// <summary>Rattles the object about its local angles and leaves it as it was.</summary>
    /// <param name="target">What shakes.</param>
    /// <param name="seconds">For how long.</param>
    /// <param name="strength">The widest swing about each axis, in degrees.</param>
    /// <param name="swingsPerSecond">How often it changes sides.</param>
    /// <param name="unevenness">The share, 0 to 1, by which a swing may fall short at random.</param>
    public static Tween Shake(
        this SceneObject target, float seconds, Vector3 strength, int swingsPerSecond, float unevenness)
    {
        // The first and the last stop are the rest position.
        var stops = new float[Math.Max(2, (int)(seconds * swingsPerSecond)) + 1];
        for (var i = 1; i < stops.Length - 1; i++)
        {
            stops[i] = (i % 2 == 0 ? -1 : 1) * (1 - Dice.Between(0f, unevenness));
        }

        return new ValueTween<Vector3>(
            target, () => target.LocalAngles, value => target.LocalAngles = value, strength, seconds, Swing)
            .Eased(Ease.Linear);

        Vector3 Swing(Vector3 rest, Vector3 reach, float t)
        {
            var place = Math.Clamp(t, 0, 1) * (stops.Length - 1);
            var stop = Math.Min((int)place, stops.Length - 2);
            return rest + reach * float.Lerp(stops[stop], stops[stop + 1], place - stop);
        }
    }
}
