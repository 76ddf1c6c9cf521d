namespace Brambleway.Engine.Platform;

/// <summary>The code outside the game that serves its calls to static platform methods.</summary>
public interface IPlatformLayer
{
    /// <summary>Runs a method at once and returns its text, or null for a method without a result.</summary>
    string? Call(string className, string method, object[] arguments);
}
