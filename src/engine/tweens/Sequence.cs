namespace Brambleway.Engine.Tweens;

/// <summary>Tweens, waits and calls played one after another on one clock, so a long frame loses no time.</summary>
public sealed class Sequence(IDestroyable? owner = null) : Tween(owner)
{
    private readonly List<Step> _steps = [];
    private double _length;
    private double _lastStart;
    private int _started;

    private protected override double LoopSeconds => _length;

    /// <summary>Plays the tween after everything added so far. Set its delay and loops before adding it.</summary>
    public Sequence Then(Tween tween)
    {
        _lastStart = _length;
        return Alongside(tween);
    }

    /// <summary>Plays the tween from the same moment as the step added last.</summary>
    public Sequence Alongside(Tween tween)
    {
        tween.IsInSequence = true;
        _steps.Add(new Step(_lastStart, tween, null));
        _length = Math.Max(_length, _lastStart + tween.TotalSeconds);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        _lastStart = _length;
        _length += Math.Max(0, seconds);
        return this;
    }

    public Sequence Call(Action action)
    {
        _lastStart = _length;
        _steps.Add(new Step(_lastStart, null, action));
        return this;
    }

    private protected override void Show(double time)
    {
        for (var i = 0; i < _steps.Count && IsRunning && _steps[i].Start <= time + Slack; i++)
        {
            var step = _steps[i];
            var isNew = i >= _started;
            _started = Math.Max(_started, i + 1);
            step.Tween?.PlayTo(time - step.Start);
            if (isNew && step.Action is not null)
            {
                Log.Guard(step.Action);
            }
        }
    }

    private protected override void RewindLoop()
    {
        _started = 0;
        foreach (var step in _steps)
        {
            step.Tween?.Rewind();
        }
    }

    private readonly record struct Step(double Start, Tween? Tween, Action? Action);
}
