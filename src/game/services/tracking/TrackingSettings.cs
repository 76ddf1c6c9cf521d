namespace Brambleway.Game.Services.Tracking;

/// <summary>Where play events go. Without an address nothing is sent and no event is kept.</summary>
public sealed class TrackingSettings : ISettingsGroup
{
    /// <summary>The tracking service, such as "https://tracking.example.com".</summary>
    public string TrackingUrl { get; init => field = ServiceAddress.Checked(value); } = "";

    /// <summary>The service that says whether the game may be played in this region.</summary>
    public string RegionUrl { get; init => field = ServiceAddress.Checked(value); } = "";

    public string TrackingAppId { get; init; } = "1267";

    /// <summary>The secret that requests are signed with: 16 lower-case hexadecimal characters.</summary>
    public string TrackingKey
    {
        get;
        init => field = value == "" || (value.Length == 16 && value.All(char.IsAsciiHexDigitLower))
            ? value
            : throw new SettingException("The setting 'TrackingKey' must be 16 lower-case hexadecimal characters.");
    } = "";
}
