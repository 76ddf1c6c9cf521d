/*
 * Looks up a text by key in the Companion/Wording resource for the current language.
 */
namespace Brambleway.Companion.Cards;

/// <summary>The companion's own texts, in the player's language.</summary>
public sealed class Wording
{
    public Dictionary<string, Dictionary<string, string>> Texts { get; set; } = [];

    public static string Of(string key)
    {
        // An unknown key throws, whereas a missing translation falls back on English.
        var texts = Resources.Require<Wording>("Companion/Wording").Texts[key];
        var language = App.Language == Language.ChineseSimplified ? Language.Chinese : App.Language;
        return texts.GetValueOrDefault(language.ToString()) ?? texts[nameof(Language.English)];
    }
}
