namespace Brambleway.Engine.Tweens;

// Each of these calls `get` for the start value when its delay, or its turn in a sequence, has come.
public abstract partial class Tween
{
    public static Tween Value(IDestroyable? owner, Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(owner, get, set, to, seconds, float.Lerp);

    public static Tween Value(IDestroyable? owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(owner, get, set, to, seconds, Vector2.Lerp);

    public static Tween Value(IDestroyable? owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new ValueTween<Vector3>(owner, get, set, to, seconds, Vector3.Lerp);

    public static Tween Value(IDestroyable? owner, Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new ValueTween<Color>(owner, get, set, to, seconds, Color.Lerp);

    /// <summary>Counts in whole numbers.</summary>
    public static Tween Count(IDestroyable? owner, int from, int to, float seconds, Action<int> set) =>
        new ValueTween<int>(owner, () => from, set, to, seconds, (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)));

    /// <summary>Calls back after a while of game time; without an owner it outlives scenes and windows.</summary>
    public static Sequence After(IDestroyable? owner, float seconds, Action action) =>
        new Sequence(owner).Wait(seconds).Call(action);
}
