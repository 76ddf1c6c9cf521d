/*
 * Tests how remote settings are looked up and read. A value stored under the prefix rmtcfg_ comes
 * before the default from the packaged plist file, and the typed getters turn the text into
 * numbers. The last test replaces the packaged file with a faulty one to see what is left of it.
 */
using System.Globalization;
using Brambleway.Engine.Storage;
using Brambleway.Game.Services.Remote;

namespace Brambleway.Game.Tests.Services;

public class RemoteConfigTests
{
    [Fact]
    public void AStoredValueWinsOverThePackagedDefaultUnlessItIsEmpty() => GameHost.Play(_ =>
    {
        Preferences.WriteString("rmtcfg_interstitial_gap_seconds", "");
        Preferences.WriteString("rmtcfg_interstitial_first_level", "9");

        Assert.Equal(22, RemoteConfig.GetRemoteConfigIntValue("interstitial_gap_seconds"));
        Assert.Equal(9, RemoteConfig.GetRemoteConfigIntValue("interstitial_first_level"));
        Assert.Null(RemoteConfig.GetRemoteConfigValue("unknown"));
        // An unknown key gives null as text but 0 as a number, so a caller of the typed getters
        // cannot tell it from a stored 0.
        Assert.Equal(0, RemoteConfig.GetRemoteConfigFloatValue("unknown"));
    });

    [Fact]
    public void RealNumbersHaveAPointInEveryLocale() => GameHost.Play(_ =>
    {
        var usual = CultureInfo.CurrentCulture;
        // In this culture the point separates groups of digits, so reading "1.5" by the current
        // culture would give 15.
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };
        Preferences.WriteString("rmtcfg_point", "1.5");
        Preferences.WriteString("rmtcfg_comma", "1,5");

        Assert.Equal(1.5f, RemoteConfig.GetRemoteConfigFloatValue("point"));
        // The comma is rejected outright and not skipped as a group separator, which would also
        // have given 15.
        Assert.Throws<FormatException>(() => RemoteConfig.GetRemoteConfigFloatValue("comma"));
        CultureInfo.CurrentCulture = usual;
    });

    /// <summary>
    /// The entries are one that is not a dict, one without a default value and one that repeats the
    /// key a.
    /// </summary>
    [Theory]
    [InlineData("<string>no entry</string>")]
    [InlineData("<dict><key>ConfigId</key><string>b</string></dict>")]
    [InlineData("<dict><key>ConfigId</key><string>a</string><key>DefaultValue</key><string>2</string></dict>")]
    public void AFaultyDefaultEndsTheReadingAndKeepsThoseBeforeIt(string entry) => Isolated.Run(() =>
    {
        using var assets = new TempFolder();
        Directory.CreateDirectory(assets["game/files/store"]);
        File.WriteAllText(assets["game/files/store/remoteconfig.plist"], $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <plist version="1.0"><array>
            <dict><key>ConfigId</key><string>a</string><key>DefaultValue</key><string>1</string></dict>{entry}
            </array></plist>
            """);
        using var host = new TestHost(new() { AssetsFolder = assets["game"] });

        Assert.Throws<InvalidDataException>(RemoteConfig.ReadLocalConfigInfo);
        // The entry read before the fault stays, and in the third case the repeated key does not
        // replace its "1" with "2".
        Assert.Equal("1", RemoteConfig.GetRemoteConfigValue("a"));
    });
}
