namespace Brambleway.Desktop.Tests;

/// <summary>Waits for another process to get somewhere, however slow the machine is.</summary>
public static class Eventually
{
    /// <param name="explain">What else to say when it gives up, such as the state of the process it waited for.</param>
    public static void Holds(Func<bool> condition, string what, Func<string>? explain = null)
    {
        for (var giveUp = Environment.TickCount64 + 60_000; !condition(); Thread.Sleep(50))
        {
            if (Environment.TickCount64 >= giveUp)
            {
                Assert.Fail($"Gave up waiting until {what}.{(explain is null ? "" : "\n" + explain())}");
            }
        }
    }
}
