/*
 * Gives tests a component whose callbacks show in the log as owner and word, such as "a update".
 * They pass through Record, which logs first and then runs the action stored in On, so whatever
 * the action causes is logged after the callback itself.
 */
namespace Brambleway.Engine.Tests.Objects;

/// <summary>Writes each of its callbacks to the log, and can be told to do something in one.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Keys are the logged words, such as "late" or "pause", not method names; a word without an
    /// entry runs nothing.
    /// </summary>
    public Dictionary<string, Action> On { get; } = [];

    /// <summary>
    /// Called by name through Send, so a new name here breaks the message test.
    /// </summary>
    private void Hear(string text) => Record($"heard {text}");

    protected override void OnWake() => Record("wake");

    protected override void OnEnable() => Record("enable");

    protected override void OnStart() => Record("start");

    protected override void OnUpdate() => Record("update");

    protected override void OnLateUpdate() => Record("late");

    protected override void OnDisable() => Record("disable");

    protected override void OnDestroy() => Record("destroy");

    protected override void OnPause(bool paused) => Record(paused ? "pause" : "resume");

    protected override void OnQuit() => Record("quit");

    private void Record(string callback)
    {
        Log.Info($"{Owner.Name} {callback}");
        On.GetValueOrDefault(callback)?.Invoke();
    }
}
