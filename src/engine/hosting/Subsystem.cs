namespace Brambleway.Engine.Hosting;

/// <summary>One area of a world's state, made on first use and disposed with the world.</summary>
public abstract class Subsystem : IDisposable
{
    protected World World { get; } = World.Current;

    /// <summary>When in the frame <see cref="Step"/> runs.</summary>
    public virtual FramePhase Phase => FramePhase.None;

    public virtual void Step()
    {
    }

    public virtual void Dispose()
    {
    }
}
