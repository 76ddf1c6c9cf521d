namespace Brambleway.Engine.Tweens;

/// <summary>What can be set on a tween or a sequence right after making it.</summary>
public static class TweenOptions
{
    /// <summary>Shapes a tween. The steps of a sequence each have their own ease.</summary>
    public static Tween Eased(this Tween tween, Ease ease)
    {
        tween.Ease = ease;
        return tween;
    }

    public static T Looped<T>(this T tween, int times = Tween.Forever) where T : Tween
    {
        tween.Loops = times < 0 ? Tween.Forever : Math.Max(1, times);
        return tween;
    }

    public static T Delayed<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Gives it an id for <see cref="Tween.IsPlaying"/>.</summary>
    public static T Named<T>(this T tween, string id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Keeps it going while the game's time is slowed or stopped.</summary>
    public static T OnRealTime<T>(this T tween) where T : Tween
    {
        tween.UsesRealTime = true;
        return tween;
    }

    /// <summary>Calls back when it has played to its end, which a killed or orphaned tween never does.</summary>
    public static T WhenDone<T>(this T tween, Action action) where T : Tween
    {
        tween.Completed += action;
        return tween;
    }
}
