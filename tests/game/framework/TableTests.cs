/*
 * Checks how tables are loaded and searched, using small YAML tables added as resources in place
 * of shipped ones. A table is loaded on the first use of Instance, so a test adds its rows before
 * that, and errors in them surface there. Failed reloads are only logged. The last test follows a
 * text from the system language to a label on the screen.
 */
using Brambleway.Foundation.Settings;

namespace Brambleway.Game.Tests.Framework;

public sealed class TableTests
{
    private const string Icons = "Config/IconTemplateData.yaml";

    [Fact]
    public void RecordsAreFoundByKeyPartsAndPrefixesInAnyLanguage() => GameHost.Play(game =>
    {
        game.AddResource(Icons, "[{key: '3:7', Icon: a}, {key: 30, Icon: b}, {key: 3, Icon: c}]");
        SettingReader.ConfigObject.Language = Language.Japanese;
        var table = IconTemplateData.Instance;

        // Tem wants the whole key, given in parts or as one string, so Tem(3) passes over "3:7"
        // although that row comes first.
        Assert.Equal(("a", "a", "c"), (table.Tem(3, 7)?.Icon, table.Tem("3:7")?.Icon, table.Tem(3)?.Icon));
        Assert.Null(table.Tem(4));
        // The prefix is compared by whole parts: 3 matches "3:7" and "3" but not "30".
        Assert.Equal(["a", "c"], table.Lis(3).Select(row => row.Icon));
        Assert.Equal(table.data, table.Lis());
    });

    /// <summary>
    /// The message gives the line of the offending record, here the second, after the path of the
    /// file.
    /// </summary>
    [Theory]
    [InlineData("- {key: 1}\n- {key: 1}", ":2: IconTemplateData has the key '1' twice.")]
    [InlineData("- {key: 1}\n- {Icon: a}", ":2: record 2 of IconTemplateData has no key.")]
    public void ARepeatedOrMissingKeyIsRefused(string rows, string problem) => GameHost.Play(game =>
    {
        game.AddResource(Icons, rows);

        Assert.Equal(Icons + problem, Assert.Throws<DataException>(() => IconTemplateData.Instance).Message);
    });

    [Fact]
    public void AFailedLoadIsLoggedAndTheNextUseLoadsAgain() => GameHost.Play(game =>
    {
        IconTemplateData.Reload("");
        IconTemplateData.Reload("Config/Gone");

        Assert.Equal(["Error Empty Path", "Config/Gone format not RIGHT or not EXIST!"], game.LogLines);
        Assert.NotEmpty(IconTemplateData.Instance.data);
    });

    /// <summary>
    /// The row has no French or Dutch text, so both cultures get the English one.
    /// </summary>
    [Theory]
    [InlineData("zh-Hans", "simplified")]
    [InlineData("zh-Hant", "traditional")]
    [InlineData("de", "german")]
    [InlineData("fr", "english")]
    [InlineData("nl", "english")]
    public void TextsFollowTheSystemLanguageAndFallBackToEnglish(string culture, string text) => GameHost.Play(
        game =>
        {
            game.AddResource("Config/StringsTemplateData.yaml", """
                - {key: "@hi", text_en: english, text_zh: simplified, text_cht: traditional, text_de: german}
                """);
            game.AddResource(
                "Sign.yaml", "children: [{name: '@hi', active: false, UiText: {}}, {UiText: {text: kept}}]");
            game.Launch();

            var sign = Common.InstantiateDump("Sign", UIManager.UiRoot)!;

            Assert.Equal([text, "kept"], sign.GetAllInChildren<Engine.Ui.UiText>(true).Select(label => label.Text));
            Assert.Equal("", Common.GetString("unknown"));
        },
        settings: new() { ["Language"] = culture });
}
