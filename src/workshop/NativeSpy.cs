using Brambleway.Engine.Platform;

namespace Brambleway.Workshop;

/// <summary>Listens in on what the game asks of the native layer, and can answer in its place.</summary>
public sealed class NativeSpy(IPlatformLayer layer) : IPlatformLayer
{
    public List<(int Action, string Text)> Requests { get; } = [];

    /// <summary>Answers by action id. The companion does not hear of these requests.</summary>
    public Dictionary<int, string> Answers { get; } = [];

    public List<string> TextsOf(int action) => [.. Requests.Where(it => it.Action == action).Select(it => it.Text)];

    public string? Call(string className, string method, object[] arguments)
    {
        if (arguments is [int action, .., string text])
        {
            Requests.Add((action, text));
            if (Answers.TryGetValue(action, out var answer))
            {
                return answer;
            }
        }

        return layer.Call(className, method, arguments);
    }
}
