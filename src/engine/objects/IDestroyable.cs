using System.Diagnostics.CodeAnalysis;

namespace Brambleway.Engine.Objects;

/// <summary>Something that the engine can destroy while references to it remain.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }

    void DestroyNow();
}

/// <summary>The test for references that may have outlived their object.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };
}
