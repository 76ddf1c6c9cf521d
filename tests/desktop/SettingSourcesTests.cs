/*
 * Checks how settings from the command line, the environment and settings.json are merged, and how
 * an unusable file is reported. Each test writes settings.json into its own temporary folder and
 * reads it back through SettingSources.Read.
 */
using Brambleway.Desktop.Startup;

namespace Brambleway.Desktop.Tests;

// The environment that these tests change is handed down to the games that the window tests start.
[Collection(nameof(WindowTests))]
public sealed class SettingSourcesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // Null removes a variable from the whole process, so no later test reads it as a setting.
        Environment.SetEnvironmentVariable("BRAMBLEWAY_LANGUAGE", null);
        Environment.SetEnvironmentVariable("BRAMBLEWAY_DATA_FOLDER", null);
        _folder.Dispose();
    }

    [Fact]
    public void TheCommandLineBeatsTheEnvironmentWhichBeatsTheFile()
    {
        // Each source gets one value through: Log is only in the file, "fr" replaces the file's
        // "de", and "/argument" replaces both other folders.
        _folder.Write("settings.json", """{ "Log": true, "Language": "de", "DataFolder": "file" }""");
        Environment.SetEnvironmentVariable("BRAMBLEWAY_LANGUAGE", "fr");
        Environment.SetEnvironmentVariable("BRAMBLEWAY_DATA_FOLDER", "environment");

        var read = SettingSources.Read(_folder.Path, ["--data-folder", "/argument"]).Read<EngineSettings>();

        Assert.Equal((true, "fr", "/argument"), (read.Log, read.Language, read.DataFolder));
    }

    /// <summary>
    /// The first text breaks off, so only the file can be named; the second is valid JSON with an
    /// object where a flag belongs, so the setting is named.
    /// </summary>
    [Theory]
    [InlineData("""{ "Log": """, "settings.json")]
    [InlineData("""{ "Log": { "Level": 1 } }""", "'Log'")]
    public void AFileThatMakesNoSenseIsAWrongSetting(string json, string words)
    {
        _folder.Write("settings.json", json);

        Assert.Contains(words, Assert.Throws<SettingException>(() => SettingSources.Read(_folder.Path, [])).Message);
    }
}
