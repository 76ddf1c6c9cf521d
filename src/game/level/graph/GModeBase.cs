namespace Brambleway.Game.Level.Graph;

/// <summary>The base of mini-games, which keep the callback they begin with and report their result to it.</summary>
public class GModeBase : Component
{
    protected Action<string?>? OnFinishEvent;

    public virtual bool IsFinish => false;

    public virtual void Begin(Action<string?> onFinish) { }

    public virtual void OnFinishedChanged() => End("Next");

    /// <summary>Switches the mode off without reporting.</summary>
    public virtual void End(string key)
    {
        if (!Enabled)
        {
            return;
        }

        Enabled = false;
        OnFinishEvent = null;
    }
}
