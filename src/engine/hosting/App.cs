namespace Brambleway.Engine.Hosting;

/// <summary>The running application as the game sees it.</summary>
public static class App
{
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static DeviceFacts Device => World.Current.Host.Device;

    /// <summary>The language that the settings name, or else the device's.</summary>
    public static Language Language =>
        Languages.FromCulture(World.Current.Settings.Language is { Length: > 0 } chosen ? chosen : Device.Language);

    public static Settings Settings => World.Current.Host.Settings;

    /// <summary>The read-only folder of the files that ship with the game as they are.</summary>
    public static string PackagedFolder => Path.Combine(World.Current.Host.AssetsFolder, "files");

    public static string DataFolder => World.Current.Host.DataFolder;

    public static string CacheFolder => World.Current.Host.CacheFolder;

    public static int FrameRate
    {
        get => World.Current.FrameRate;
        set => World.Current.FrameRate = value;
    }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;

    /// <summary>Opens a web or mail address. Anything else could start a program, and is refused.</summary>
    public static bool OpenAddress(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Refused to open '{address}': only http, https and mailto addresses are opened.");
            return false;
        }

        World.Current.Host.OpenAddress?.Invoke(uri);
        return true;
    }
}
