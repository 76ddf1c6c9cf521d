namespace Brambleway.Engine.Platform;

/// <summary>A random id for this installation, which says nothing about the machine.</summary>
public sealed class DeviceId : Subsystem
{
    private string? _value;

    public static string Value => World.Get<DeviceId>()._value ??= ReadOrMake();

    // It has a file of its own, so that starting the game afresh does not make the device a new one.
    private static string ReadOrMake()
    {
        var path = Path.Combine(App.DataFolder, "device-id");
        var fresh = Guid.NewGuid().ToString();
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var kept))
            {
                return kept.ToString();
            }

            Directory.CreateDirectory(App.DataFolder);
            File.WriteAllText(path, fresh);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id cannot be kept in {path}. {error.Message}");
        }

        return fresh;
    }
}
