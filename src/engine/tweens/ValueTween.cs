namespace Brambleway.Engine.Tweens;

/// <summary>Blends one value from what it is at the start to a target.</summary>
internal sealed class ValueTween<T>(
    IDestroyable? owner, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend) : Tween(owner)
    where T : struct
{
    private T _from;

    private protected override double LoopSeconds => Math.Max(0, seconds);

    private protected override void Begin() => _from = get();

    private protected override void Show(double time)
    {
        var share = time >= LoopSeconds ? 1 : (float)(time / LoopSeconds);
        set(blend(_from, to, Ease.At(share)));
    }
}
