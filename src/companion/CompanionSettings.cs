namespace Brambleway.Companion;

/// <summary>What the companion says about this build, and which kinds of advertisement it has ready.</summary>
public sealed class CompanionSettings : ISettingsGroup
{
    public string Channel { get; init; } = "DESKTOP";

    public bool Banners { get; init; } = true;

    public bool Interstitials { get; init; } = true;

    public bool RewardedVideos { get; init; } = true;
}
