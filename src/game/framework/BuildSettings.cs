namespace Brambleway.Game.Framework;

/// <summary>The links that a publisher gives a build.</summary>
public sealed class BuildSettings : ISettingsGroup
{
    private const int PartnerCount = 17;

    /// <summary>The store's details page without its query; empty in a build that is in no store.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The partners' privacy policies, joined by commas.</summary>
    public string PartnerPrivacyPages { get; init; } =
        string.Join(',', Enumerable.Range(1, PartnerCount).Select(n => $"https://partner{n}.example.com/privacy"));

    public string IosPartnerPrivacyPage { get; init; } = "https://ios-partner.example.com/privacy";
}
