namespace Brambleway.Foundation.Settings;

/// <summary>Where downloadable content comes from. An empty address means that there is no such server.</summary>
public sealed class ContentServerSettings : ISettingsGroup
{
    /// <summary>The base address of the content delivery network.</summary>
    public string ContentUrl { get; init; } = "";

    /// <summary>The base address of a development server on the private network.</summary>
    public string DevelopmentContentUrl { get; init; } = "";
}
