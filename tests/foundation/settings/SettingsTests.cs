/*
 * Checks where settings come from and what is worked out from them: the game's settings object,
 * its addresses, named assets and the language. Each test starts its own TestHost with the
 * folders, settings or device it needs. The tests that read SettingReader's static ConfigObject
 * run inside Isolated.Run. There the order matters, because an object once found is changed in
 * place by ResetToStreamingAssetJson.
 */
using System.Text.Json;
using Brambleway.Foundation.Settings;
using static Brambleway.Foundation.Settings.SettingAsset;

namespace Brambleway.Foundation.Tests.Settings;

public class SettingsTests
{
    [Fact]
    public void TheShippedSettingsLoadAndNameNoServer() => Isolated.Run(() =>
    {
        using var host = new TestHost();
        var settings = SettingReader.ConfigObject;
        Assert.Equal(("Brambleway", "", ""), (settings.GameName, settings.CDNBaseUrl, settings.PingUrl));
        Assert.False(settings.isLoadFromAssetBundle);
    });

    [Fact]
    public void TheReaderTriesAgainUntilItFindsAnObjectAndPrefersTheSubGames() => Isolated.Run(() =>
    {
        using var assets = new TempFolder();
        using var host = new TestHost(new() { AssetsFolder = assets.Path });
        Assert.Null(SettingReader.ConfigObject);
        Assert.Null(SettingReader.ConfigObject);
        // One line is logged for each of the two reads, so a failed search is repeated and not
        // remembered.
        Assert.Equal(2, host.LogLines.Count(line => line.EndsWith("配置文件 -> SettingAsset")));

        host.AddResource("SettingAsset.yaml", "GameName: Main");
        host.AddResource("SubGameSettingAsset.yaml", "GameName: Sub");
        // Both assets exist now, and the one for sub-games is taken.
        Assert.Equal("Sub", SettingReader.ConfigObject!.GameName);
    });

    [Fact]
    public void ThePackagedJsonChangesOnlyTheFieldsItNames() => Isolated.Run(() =>
    {
        using var assets = new TempFolder();
        assets.Write("resources/SettingAsset.yaml", "{ GameName: Main, RootFolder: kept }");
        assets.Write("files/settingasset.json", """
            { "GameName": "Patched", "Other": 1, "DeployTarget": 2, "channels": [
                { "channelType": 1, "appID": "web" }, { "channelType": 2, "appID": "ours" } ] }
            """);
        using var host = new TestHost(new() { AssetsFolder = assets.Path });
        var settings = SettingReader.ConfigObject;
        // The YAML lists no channels, so there is no current one until the JSON has been read.
        Assert.Null(settings.GetCurrent());

        SettingReader.ResetToStreamingAssetJson();

        Assert.Equal(
            ("Patched", "kept", "ours"), (settings.GameName, settings.RootFolder, settings.GetCurrent()?.appID));

        // GameName is valid and comes before the bad target, but it must not be taken over: the
        // file is applied as a whole or not at all. The file is read again on each reset.
        assets.Write("files/settingasset.json", """{ "GameName": "Half", "DeployTarget": "nowhere" }""");
        Assert.Throws<JsonException>(SettingReader.ResetToStreamingAssetJson);
        Assert.Equal("Patched", settings.GameName);
    });

    [Theory]
    [InlineData(WebResLoadFrom.LocalServer, DeployTargetEnum.InstantGame, "http://dev.test:81/r/7/", "dev.test")]
    [InlineData(WebResLoadFrom.CDNServer, DeployTargetEnum.Vivo, "https://cdn.test/r/7/", "cdn.test")]
    [InlineData(WebResLoadFrom.CDNServer, DeployTargetEnum.InstantGame, "instant/CUS%252F", "cdn.test")]
    [InlineData(WebResLoadFrom.LocalStreamingAssets, DeployTargetEnum.Vivo, "file:////game/", "127.0.0.1")]
    [InlineData((WebResLoadFrom)9, DeployTargetEnum.Vivo, "http://dev.test:81/r/7/", "")]
    public void AddressesFollowTheSource(WebResLoadFrom source, DeployTargetEnum target, string url, string ping)
    {
        using var host = new TestHost(new()
        {
            AssetsFolder = "/game",
            Settings = { ["ContentUrl"] = "https://cdn.test", ["DevelopmentContentUrl"] = "http://dev.test:81" },
        });
        var settings = new SettingAsset
        {
            ResLoadFrom = source,
            DeployTarget = target,
            RootFolder = "r",
            BuildTime = "7",
            InstantGameCDN = "instant",
        };
        Assert.Equal((url, ping), (settings.GetBaseUrl(), settings.PingUrl));
    }

    [Fact]
    public void NamedSettingsAreLoadedOrMadeAndToldOfEveryRead()
    {
        using var host = new TestHost();
        host.AddResource("Stored.yaml", "Reads: 10");
        // The elements are evaluated from left to right and each read of Instance adds one. Stored
        // starts from the 10 in its resource, which is found by the class name, and Made has no
        // resource and starts from 0.
        Assert.Equal(
            [11, 12, 1, 2], [Stored.Instance.Reads, Stored.Instance.Reads, Made.Instance.Reads, Made.Instance.Reads]);
    }

    [Theory]
    [InlineData("", "en-GB", Language.English)]
    [InlineData("", "zh-Hans-HK", Language.ChineseSimplified)]
    [InlineData("", "zh_TW.UTF-8", Language.ChineseTraditional)]
    [InlineData("", "fi", Language.Unknown)]
    [InlineData("pt-BR", "en", Language.Portuguese)]
    public void TheLanguageComesFromTheSettingOrElseTheDevice(string setting, string device, Language expected)
    {
        using var host = new TestHost(
            new() { Settings = { ["Language"] = setting }, Device = new() { Language = device } });
        Assert.Equal(expected, App.Language);
    }

    /// <summary>
    /// Takes the derived class as its own type argument, so Stored and Made each have an Instance
    /// and a count of their own.
    /// </summary>
    public abstract class Counting<T> : BaseSettingAsset<T> where T : Counting<T>, new()
    {
        public int Reads;

        /// <summary>
        /// Called on each read of Instance and not just on creation, which is what the rising
        /// counts show.
        /// </summary>
        public override void OnCreatedRuntime() => Reads++;
    }

    public sealed class Stored : Counting<Stored>;

    public sealed class Made : Counting<Made>;
}
