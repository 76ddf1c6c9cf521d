/*
 * Checks how settings are validated and read, which addresses may be opened, and what isolated
 * code sees. The setting tests build a Settings from name and value pairs, then either check it
 * against EngineSettings or read that type from it. The address test compares its list with the
 * addresses that the TestHost recorded.
 */
namespace Brambleway.Engine.Tests.Hosting;

public sealed class HostingTests
{
    private static int _runs;

    [Theory]
    [InlineData("Colour", "red", "There is no setting named 'Colour'.")]
    [InlineData("network", "maybe", "The setting 'Network' must be one of Auto, Online, Offline, not 'maybe'.")]
    [InlineData("Log", "1", "The setting 'Log' must be true or false, not '1'.")]
    [InlineData("Language", "German", "The setting 'Language' must be a code such as de or pt-BR, not 'German'.")]
    [InlineData("Language", "!!!", "The setting 'Language' must be a code such as de or pt-BR, not '!!!'.")]
    [InlineData("Language", "de-!!", "The setting 'Language' must be a code such as de or pt-BR, not 'de-!!'.")]
    public void AWrongSettingIsExplained(string name, string value, string message)
    {
        // Names match without regard to case, yet the message uses the setting's own spelling:
        // "network" is reported as 'Network'.
        var settings = new Settings([new(name, value)]);
        Assert.Equal(message, Assert.Throws<SettingException>(() => settings.Check([typeof(EngineSettings)])).Message);
    }

    [Theory]
    [InlineData("de")]
    [InlineData("pt-BR")]
    [InlineData("zh_Hant_TW")]
    [InlineData("fil")]
    [InlineData("de_DE.UTF-8")]
    public void ACultureNameIsALanguage(string name)
    {
        var settings = new Settings([new("Language", name)]);
        Assert.Equal(name, settings.Read<EngineSettings>().Language);
    }

    [Fact]
    public void OnlyWebAndMailAddressesAreOpened()
    {
        using var host = new TestHost();
        string[] good = ["https://example.com/a?b=c", "mailto:post@example.com"];
        string?[] bad = ["file:///etc/passwd", "/bin/sh", "--help", "ssh://example.com", "", null];

        Assert.All(good, address => Assert.True(App.OpenAddress(address)));
        Assert.All(bad, address => Assert.False(App.OpenAddress(address)));
        // The refused addresses, null and empty among them, must leave no trace here, and the
        // accepted ones keep their order.
        Assert.Equal(good, host.OpenedAddresses);
    }

    [Theory]
    [InlineData(NetworkMode.Offline)]
    public void AnIsolatedRunHasFreshStaticsAndSeesWhatItCaptured(NetworkMode mode)
    {
        // Each isolated run counts up from zero and so gives 1; if the runs shared this field they
        // would give 101 and 102.
        _runs = 100;
        string Run() => Isolated.Run(() => $"{++_runs} {mode}");
        Assert.Equal(["1 Offline", "1 Offline"], new[] { Run(), Run() });
    }
}
