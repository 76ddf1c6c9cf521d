namespace Brambleway.Game.Services.Consent;

/// <summary>Where the development tool <see cref="GDPRCheak"/> finds the list of partners.</summary>
public sealed class LinkCheckSettings : ISettingsGroup
{
    /// <summary>The development server, such as "http://partners.example.com:8080"; empty means no check.</summary>
    public string LinkCheckUrl { get; init => field = ServiceAddress.Checked(value); } = "";
}
