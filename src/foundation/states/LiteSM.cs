namespace Brambleway.Foundation.States;

/// <summary>A small state machine with named states, driven by its owner's calls to <see cref="Tick"/>.</summary>
public partial class LiteSM
{
    protected readonly Dictionary<string, LiteState> mStates = [];
    protected LiteState? mCurState;
    protected string mNextState = LiteState.None;

    public LiteState? CurState => mCurState;

    /// <summary>While true, requests for a next state are ignored.</summary>
    public bool StateLocked { get; set; }

    /// <summary>
    /// The state to enter at the next tick. Naming the current state cancels a request; "None" leaves it at once.
    /// </summary>
    public string NextState
    {
        get => mNextState;
        set
        {
            if (StateLocked)
            {
                return;
            }

            if (mCurState is not null && mCurState.Name == value)
            {
                mNextState = LiteState.None;
                return;
            }

            mNextState = value;
            if (value == LiteState.None)
            {
                mCurState?.OnNotifyExit();
                mCurState = null;
            }
        }
    }

    public LiteState Add(string name, LiteState state)
    {
        mStates.Add(name, state);
        state.Name = name;
        state.Performer = this;
        return state;
    }

    public LiteState Add(
        string name, Action<LiteState>? onEnter, Action<LiteState>? onUpdate, Action<LiteState>? onExit) =>
        Add(name, new LiteState { OnEnter = onEnter, OnUpdate = onUpdate, OnExit = onExit });

    /// <summary>Carries out the pending transition or, when there is none, updates the current state.</summary>
    public void Tick(float deltaTime)
    {
        if (mNextState != LiteState.None)
        {
            Enter(mStates[mNextState]);
        }
        else if (mCurState is not null)
        {
            mCurState.TickTime += deltaTime;
            mCurState.OnNotifyUpdate();
        }
    }

    /// <summary>Forgets every state without calling an exit hook; the request and the blackboard stay.</summary>
    public void Clear()
    {
        mCurState = null;
        mStates.Clear();
    }

    private void Enter(LiteState next)
    {
        next.LastState = mCurState?.Name ?? LiteState.None;
        next.TickTime = 0;
        mCurState?.OnNotifyExit();
        mNextState = LiteState.None;
        mCurState = next;
        next.OnNotifyEnter();
    }
}
