/*
 * Drives a LiteSM with short scripts and compares the log that its hooks leave. The constructor
 * registers A and B, which log entry as "last>name", a tick as name, LoopTimes and TickTime, and
 * exit as "-name". Play runs the words against the shared machine and returns the whole log so
 * far.
 */
using Brambleway.Foundation.States;

namespace Brambleway.Foundation.Tests.States;

public class LiteSMTests
{
    private readonly LiteSM _machine = new();
    private readonly List<string> _hooks = [];

    public LiteSMTests()
    {
        foreach (var name in new[] { "A", "B" })
        {
            _machine.Add(
                name,
                state => _hooks.Add($"{state.LastState}>{name}"),
                state => _hooks.Add($"{name}{state.LoopTimes}@{state.TickTime}"),
                _ => _hooks.Add($"-{name}"));
        }
    }

    /// <summary>
    /// A tick that changes state runs only the exit and enter hooks, so A1@2 comes one tick after
    /// None&gt;A, and both counters start anew on re-entry. A request for None runs the exit hook
    /// at once, without a tick.
    /// </summary>
    [Theory]
    [InlineData("A tick tick tick B tick tick A tick tick", "None>A A1@2 A2@4 -A A>B B1@2 -B B>A A1@2")]
    [InlineData("A tick B A tick", "None>A A1@2")]
    [InlineData("A tick None", "None>A -A")]
    [InlineData("A tick None tick B tick", "None>A -A None>B")]
    [InlineData("A tick lock B None tick", "None>A A1@2")]
    [InlineData("A tick clear tick", "None>A")]
    public void HooksRunInOrder(string script, string expected) => Assert.Equal(expected, Play(script));

    [Fact]
    public void ARequestFromAnEnterHookCountsAndOneFromAnExitHookDoesNot()
    {
        // Tick one enters Hop, which asks for A; tick two leaves Hop, drops its request for B and
        // enters A; tick three logs A1@2.
        _machine.Add("Hop", _ => _machine.NextState = "A", null, _ => _machine.NextState = "B");
        Assert.Equal("Hop>A A1@2", Play("Hop tick tick tick"));
    }

    [Fact]
    public void MisuseChangesNothing()
    {
        Assert.Throws<KeyNotFoundException>(() => Play("A tick Unknown tick"));
        var current = _machine.CurState!;
        Assert.Throws<ArgumentException>(() => _machine.Add("B", current));
        // The failed tick leaves A current and the request pending.
        Assert.Equal(("A", "Unknown"), (current.Name, _machine.NextState));
    }

    [Fact]
    public void EachKindOfValueHasItsOwnNames()
    {
        _machine.SetIntParam("x", 1);
        _machine.SetIntParam("x", 2);
        _machine.SetFloatParam("x", 0.5f);
        // No long was stored under "x", so the given default 7 comes back.
        Assert.Equal(
            (2, 0.5f, 7L), (_machine.GetIntParam("x"), _machine.GetFloatParam("x"), _machine.GetLongParam("x", 7)));
    }

    private string Play(string script)
    {
        foreach (var word in script.Split(' '))
        {
            Action step = word switch
            {
                "tick" => () => _machine.Tick(2),
                "lock" => () => _machine.StateLocked = true,
                "clear" => _machine.Clear,
                _ => () => _machine.NextState = word,
            };
            step();
        }

        return string.Join(' ', _hooks);
    }
}
