using System.Text.RegularExpressions;

namespace Brambleway.Engine.Hosting;

/// <summary>Whether the device counts as online.</summary>
public enum NetworkMode
{
    Auto,
    Online,
    Offline,
}

/// <summary>The settings that the engine and its hosts read.</summary>
public sealed partial class EngineSettings : ISettingsGroup
{
    /// <summary>Where progress is kept; empty means the user's data folder.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>Where the scenes and resources are; empty means the folder beside the executable.</summary>
    public string AssetsFolder { get; init; } = "";

    /// <summary>A culture name; empty means the system's language.</summary>
    public string Language
    {
        get;
        init => field = value == "" || CultureName().IsMatch(value)
            ? value
            : throw new SettingException($"The setting 'Language' must be a code such as de or pt-BR, not '{value}'.");
    } = "";

    public NetworkMode Network { get; init; }

    /// <summary>Write the log even when the game switches it off.</summary>
    public bool Log { get; init; }

    // A language of two or three letters, then script, region and variants, and the encoding of a system locale. The
    // game runs without the culture database, so a name is judged by its form alone.
    [GeneratedRegex(@"^[A-Za-z]{2,3}(?:[-_][A-Za-z0-9]{1,8})*(?:\.[A-Za-z0-9-]+)?$")]
    private static partial Regex CultureName();
}
