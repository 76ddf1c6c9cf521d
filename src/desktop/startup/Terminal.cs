namespace Brambleway.Desktop.Startup;

/// <summary>Where the log and the reasons for not starting end up.</summary>
internal static class Terminal
{
#pragma warning disable RS0030 // The log has to reach the console somewhere, and this is the place.
    private static TextWriter Errors => Console.Error;
#pragma warning restore RS0030

    public static void Complain(string problem) => Errors.WriteLine($"Brambleway: {problem.ReplaceLineEndings(" ")}");

    public static void Write(LogEntry entry) => Errors.WriteLine($"[{entry.Level}] {entry.Message}");
}
