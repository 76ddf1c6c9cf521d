using Brambleway.Engine.Graphs;

namespace Brambleway.Game.Level.Graph;

/// <summary>A task that is done as soon as it has begun.</summary>
public abstract class InstantTask : GraphTask
{
    protected abstract void Act();

    protected sealed override void OnBegin()
    {
        Act();
        End();
    }
}

/// <summary>A task that is done with its agent as soon as it has begun.</summary>
public abstract class InstantTask<TAgent> : GraphTask<TAgent> where TAgent : class
{
    protected abstract void Act();

    protected sealed override void OnBegin()
    {
        Act();
        End();
    }
}
