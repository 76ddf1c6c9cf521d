namespace Brambleway.Engine.Tweens;

/// <summary>Advances every tween once a frame, oldest first, so that the newest has the last word on a value.</summary>
internal sealed class TweenPlayer : Subsystem
{
    private readonly List<Tween> _tweens = [];

    public override FramePhase Phase => FramePhase.Tweens;

    public void Add(Tween tween) => _tweens.Add(tween);

    public bool IsPlaying(string id) => _tweens.Exists(tween => tween.Id == id && tween.IsRunning);

    public override void Step()
    {
        var (scaled, real) = (GameTime.Delta, GameTime.UnscaledDelta);

        // Tweens made by a callback of this pass get their first step next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsInSequence)
            {
                Advance(tween, tween.UsesRealTime ? real : scaled);
            }
        }

        _tweens.RemoveAll(static tween => tween.IsInSequence || !tween.IsRunning);
    }

    private static void Advance(Tween tween, float seconds)
    {
        try
        {
            tween.PlayTo(tween.Clock += seconds);
        }
        catch (Exception error)
        {
            tween.Kill();
            Log.Fault(error);
        }
    }
}
