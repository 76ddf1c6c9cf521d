using Brambleway.Companion.Cards;
using Brambleway.Engine.Platform;
using Brambleway.Engine.Storage;

namespace Brambleway.Companion;

/// <summary>Answers the game's questions about the machine, the build and the player's consent.</summary>
internal sealed class DeviceAnswers(CompanionSettings settings, Banner banner)
{
    private const string ConsentKey = "Companion.AdvertisingConsent";

    public static void RememberConsent(bool given)
    {
        Preferences.WriteInt(ConsentKey, given ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>The answer to a query; the empty text for one that we do not know.</summary>
    public string To(ActionId query, string text) => query switch
    {
        ActionId.Ready => "1",
        ActionId.InterstitialReady => settings.Interstitials ? "1" : "0",
        ActionId.VideoReady => settings.RewardedVideos ? "1" : "0",
        ActionId.BannerVisible or ActionId.BannerReallyVisible => banner.IsVisible ? "Y" : "N",
        ActionId.BannerSize => banner.Size,
        ActionId.BridgeVersion => "Y",
        ActionId.MoreGamesEnabled => "0",
        ActionId.Channel or ActionId.StoreName => settings.Channel,
        ActionId.PackageName => "com.tarnplay.brambleway",
        ActionId.AppVersion => App.Version,
        ActionId.DeviceId or ActionId.VendorDeviceId => DeviceId.Value,
        ActionId.DeviceType => "desktop",
        ActionId.DeviceModel or ActionId.DeviceDescription => App.Device.Model,
        ActionId.SystemName => App.Device.OperatingSystem,
        ActionId.Country => CountryOf(App.Device.Language),
        ActionId.AlbumFolder => AlbumFolder(text),

        // The first digit says that we have started; the second is the consent, which holds until it is refused.
        ActionId.Consent => Preferences.ReadInt(ConsentKey, 1) == 1 ? "11" : "10",
        _ => "",
    };

    private static string CountryOf(string culture) =>
        culture.Split('-', '_').Skip(1).FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant() ?? "";

    private static string AlbumFolder(string name)
    {
        var folder = Path.GetFileName(name).Trim('.');
        return Directory.CreateDirectory(Path.Join(App.DataFolder, "Album", folder)).FullName;
    }
}
