namespace Brambleway.Desktop.Tests;

/// <summary>Waits for another process to get somewhere, however slow the machine is.</summary>
public static class Eventually
{
    public static void Holds(Func<bool> condition, string what)
    {
        for (var giveUp = Environment.TickCount64 + 60_000; !condition(); Thread.Sleep(50))
        {
            Assert.True(Environment.TickCount64 < giveUp, $"Gave up waiting until {what}.");
        }
    }
}
