/*
 * Builds the host that the world is created with, from the settings, the claimed data folder and
 * what DesktopGame passes in.
 */
using Brambleway.Desktop.Devices;

namespace Brambleway.Desktop.Startup;

/// <summary>What the desktop hands the game's world: its clock, folders, settings and ways out.</summary>
internal static class DesktopHost
{
    /// <summary>
    /// Without a clock of the caller's the system's time is used.
    /// </summary>
    public static Host For(Settings settings, DataFolder data, TimeProvider? clock, Action<string> showAlert)
    {
        var own = settings.Read<EngineSettings>();
        // An assets folder of "art" is resolved against the current directory, while an empty
        // setting means "assets" beside the program.
        return new Host
        {
#pragma warning disable RS0030 // the window is the host that hands out the game's time
            Clock = clock ?? TimeProvider.System,
#pragma warning restore RS0030
            AssetsFolder = own.AssetsFolder != ""
                ? Path.GetFullPath(own.AssetsFolder)
                : Path.Combine(AppContext.BaseDirectory, "assets"),
            DataFolder = data.Location,
            CacheFolder = data.Cache,
            Seed = Guid.NewGuid().GetHashCode(),
            Settings = settings,
            WriteLog = Terminal.Write,
            ShowAlert = showAlert,
            OpenAddress = Machine.Open,
        };
    }
}
