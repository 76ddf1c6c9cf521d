namespace Brambleway.Foundation.States;

/// <summary>One state of a <see cref="LiteSM"/>, with its hooks and the time spent in it.</summary>
public class LiteState
{
    /// <summary>The name that stands for no state at all.</summary>
    public const string None = "None";

    public Action<LiteState>? OnEnter;
    public Action<LiteState>? OnUpdate;
    public Action<LiteState>? OnExit;

    public string Name { get; set; } = None;

    /// <summary>The state from which this one was last entered.</summary>
    public string LastState { get; set; } = None;

    /// <summary>Seconds since this state was last entered.</summary>
    public float TickTime { get; set; }

    /// <summary>Updates since this state was last entered.</summary>
    public int LoopTimes { get; set; }

    public LiteSM? Performer { get; set; }

    public virtual void OnNotifyUpdate()
    {
        LoopTimes++;
        OnUpdate?.Invoke(this);
    }

    public virtual void OnNotifyEnter()
    {
        LoopTimes = 0;
        OnEnter?.Invoke(this);
    }

    public virtual void OnNotifyExit() => OnExit?.Invoke(this);
}
