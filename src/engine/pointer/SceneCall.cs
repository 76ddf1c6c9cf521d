namespace Brambleway.Engine.Pointer;

/// <summary>A call wired in a scene file: a message, with or without an argument, to an object.</summary>
public sealed class SceneCall
{
    public SceneObject? Target { get; set; }

    public string Message { get; set; } = "";

    public string? Argument { get; set; }

    public void Invoke()
    {
        if (Target.IsAlive())
        {
            Target.Send(Message, Argument);
        }
    }
}
