namespace Brambleway.Engine.Pointer;

/// <summary>A call wired in a scene file: a message, with or without an argument, to an object.</summary>
public sealed class SceneCall
{
    public SceneObject? Target { get; set; }

    public string Message { get; set; } = "";

    public string? Argument { get; set; }

    public void Invoke() => Invoke(Argument);

    /// <summary>Makes the call with the event's own argument in place of the wired one.</summary>
    public void Invoke(object? argument)
    {
        if (Target.IsAlive())
            Target.Send(Message, argument);
    }
}
