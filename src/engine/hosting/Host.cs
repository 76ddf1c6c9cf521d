namespace Brambleway.Engine.Hosting;

/// <summary>What the engine is handed by whoever runs it: the window, a test or a tool.</summary>
public sealed record Host
{
    public required TimeProvider Clock { get; init; }

    /// <summary>The read-only folder that holds <c>resources</c>, <c>scenes</c> and <c>files</c>.</summary>
    public required string AssetsFolder { get; init; }

    /// <summary>Where the player's progress is kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>A folder for files that may be thrown away between runs.</summary>
    public required string CacheFolder { get; init; }

    public required int Seed { get; init; }

    public Settings Settings { get; init; } = new([]);

    /// <summary>
    /// May be set after the world is made, before its first scene: some of it takes a window to know.
    /// </summary>
    public DeviceFacts Device { get; set; } = new();

    /// <summary>Receives the log. Worker threads call it too.</summary>
    public Action<LogEntry>? WriteLog { get; init; }

    /// <summary>Tells the player of a <see cref="Log.Alert"/>. Called on the main thread, even mid-frame.</summary>
    public Action<string>? ShowAlert { get; init; }

    /// <summary>Hands an address that <see cref="App.OpenAddress"/> has accepted to the system.</summary>
    public Action<Uri>? OpenAddress { get; init; }
}
