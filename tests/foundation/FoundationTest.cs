/*
 * Gives a test class its host, scratch folder and helpers; xUnit builds a new instance for each
 * test case, so none of these carry over.
 */
using System.Collections;

namespace Brambleway.Foundation.Tests;

/// <summary>A test with a running engine and a scratch folder.</summary>
public abstract class FoundationTest : IDisposable
{
    protected TestHost Host { get; } = new();

    protected TempFolder Folder { get; } = new();

    protected IEnumerable<string> Errors =>
        Host.LogEntries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    public void Dispose()
    {
        Host.Dispose();
        Folder.Dispose();
    }

    /// <summary>
    /// The same seed gives the same bytes, so tests needing different content must pass another
    /// seed.
    /// </summary>
    protected static byte[] Noise(int length, int seed = 1)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    protected void RunToEnd(IEnumerator routine)
    {
        // Set by the routine's completion callback while Await runs the host.
        var done = false;
        Foundation.Routines.RoutineExecutor.Create(routine, () => done = true);
        Host.Await(() => done);
    }
}
