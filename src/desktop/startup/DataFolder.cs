namespace Brambleway.Desktop.Startup;

/// <summary>The folder of the player's progress, held by this process alone until it is disposed.</summary>
internal sealed class DataFolder : IDisposable
{
    // What opening a file that another process holds fails with on Linux, macOS and Windows.
    private static readonly int[] HeldByAnother = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream _lock;

    /// <summary>Claims the folder that the setting names, or the user's own when it is empty.</summary>
    public DataFolder(string setting)
    {
        Location = Path.GetFullPath(setting != "" ? setting : Path.Combine(UserFolder, "Brambleway"));
        Cache = Path.Combine(Location, "cache");
        try
        {
            Directory.CreateDirectory(Cache);

            // The system lets go of the lock however the process ends, so the file itself may stay.
            _lock = File.Open(Path.Combine(Location, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // An old lock file opens even where nothing new can be written.
            var probe = Path.Combine(Location, "probe");
            File.WriteAllBytes(probe, [0]);
            File.Delete(probe);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _lock?.Dispose();
            throw new DataFolderException(HeldByAnother.Contains(error.HResult)
                ? $"The game is already running with the data folder {Location}."
                : $"The data folder {Location} cannot be written, so progress would be lost. {error.Message}");
        }
    }

    public string Location { get; }

    public string Cache { get; }

    private static string UserFolder => Environment.GetFolderPath(
        Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    public void Dispose() => _lock.Dispose();
}
