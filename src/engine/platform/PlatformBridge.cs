namespace Brambleway.Engine.Platform;

/// <summary>Carries calls out to the platform layer, and its messages back to scene objects in a later frame.</summary>
public sealed class PlatformBridge : Subsystem
{
    /// <summary>Without a layer, calls go nowhere and answer null.</summary>
    public IPlatformLayer? Layer { get; set; }

    public static string? Call(string className, string method, params object[] arguments) =>
        World.Get<PlatformBridge>().Layer?.Call(className, method, arguments);

    /// <summary>Sends a message to the object of that name when the next frame begins.</summary>
    public static void Post(string receiver, string message, string text) =>
        World.Current.Post(() => Scenes.Find(receiver)?.Send(message, text));
}
