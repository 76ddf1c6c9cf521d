namespace Brambleway.Engine.Tweens;

/// <summary>A change that plays by itself from its making until it ends or its owner is destroyed.</summary>
public abstract partial class Tween
{
    /// <summary>A loop count that never runs out.</summary>
    public const int Forever = -1;

    // Six frames of a sixtieth must count as a tenth of a second, however they were rounded.
    private protected const double Slack = 1e-5;

    private readonly IDestroyable? _owner;
    private State _state;
    private bool _begun;
    private long _loopsDone;

    private protected Tween(IDestroyable? owner)
    {
        _owner = owner;
        World.Get<TweenPlayer>().Add(this);
    }

    private enum State
    {
        Running,
        Completed,
        Killed,
    }

    /// <summary>False once it has completed, was killed or has lost its owner; a delay counts as running.</summary>
    public bool IsRunning => _state == State.Running && !IsOrphaned;

    internal Ease Ease { get; set; } = Easing.Default;

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal string? Id { get; set; }

    internal bool UsesRealTime { get; set; }

    internal Action? Completed { get; set; }

    internal bool IsInSequence { get; set; }

    internal double Clock { get; set; }

    internal double TotalSeconds => Loops == Forever ? double.PositiveInfinity : Delay + LoopSeconds * Loops;

    private protected abstract double LoopSeconds { get; }

    private bool IsOrphaned => _owner is not null && !_owner.IsAlive();

    /// <summary>Whether any tween with this id runs. One that is calling its completion no longer does.</summary>
    public static bool IsPlaying(string id) => World.Get<TweenPlayer>().IsPlaying(id);

    /// <summary>Stops where it stands, without its completion. Harmless on a tween that has ended.</summary>
    public void Kill() => _state = State.Killed;

    /// <summary>Plays on to the given time since its making.</summary>
    internal void PlayTo(double time)
    {
        time += Slack - Delay;
        if (time < 0 || !IsRunning)
        {
            return;
        }

        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        while (IsRunning && time >= (_loopsDone + 1) * LoopSeconds)
        {
            Show(LoopSeconds);
            if (++_loopsDone == Loops || LoopSeconds <= 0)
            {
                Complete();
                return;
            }

            RewindLoop();
        }

        if (IsRunning)
        {
            Show(Math.Max(0, time - Slack - _loopsDone * LoopSeconds));
        }
    }

    /// <summary>Readies a step of a looping sequence for the next round, with the start value it first read.</summary>
    internal void Rewind()
    {
        if (_state != State.Killed)
        {
            _state = State.Running;
            _loopsDone = 0;
            RewindLoop();
        }
    }

    private protected virtual void Begin()
    {
    }

    private protected virtual void RewindLoop()
    {
    }

    private protected abstract void Show(double time);

    private void Complete()
    {
        if (_state != State.Running)
        {
            return;
        }

        _state = State.Completed;
        if (Completed is not null)
        {
            Log.Guard(Completed);
        }
    }
}
