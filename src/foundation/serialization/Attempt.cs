namespace Brambleway.Foundation.Serialization;

/// <summary>Runs work whose failure is logged and answered with null or false, never thrown.</summary>
internal static class Attempt
{
    public static T? Read<T>(Func<T?> read) => Run(read, failure => $"{failure.Message}\n{failure.StackTrace}");

    public static T? Write<T>(Func<T?> write) => Run(write, failure => failure.Message);

    public static bool WriteFile(string path, byte[] bytes) => Write(() =>
    {
        Files.FileHelper.WriteBytesToFile(path, bytes, bytes.Length);
        return true;
    });

    /// <param name="describe">The text to log for a failure, or null to keep quiet about it.</param>
    public static T? Run<T>(Func<T?> work, Func<Exception, string?> describe)
    {
        try
        {
            return work();
        }
        catch (Exception failure)
        {
            if (describe(failure) is { } text)
            {
                Log.Error(text);
            }

            return default;
        }
    }
}
