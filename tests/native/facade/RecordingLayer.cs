using Brambleway.Engine.Platform;

namespace Brambleway.Native.Tests.Facade;

/// <summary>A native layer that notes each request's arguments, joined by blanks, and answers from a table.</summary>
internal sealed class RecordingLayer : IPlatformLayer
{
    public RecordingLayer() => World.Get<PlatformBridge>().Layer = this;

    public List<string> Requests { get; } = [];

    public List<string> Methods { get; } = [];

    public Dictionary<int, string> Answers { get; } = [];

    public string? Call(string className, string method, object[] arguments)
    {
        Methods.Add($"{className}.{method}");
        Requests.Add(string.Join(' ', arguments).TrimEnd());
        return Answers.GetValueOrDefault((int)arguments[0]);
    }
}
