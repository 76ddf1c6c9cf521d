namespace Brambleway.Engine.Hosting;

/// <summary>Tells the language from a culture name.</summary>
public static class Languages
{
    /// <summary>Takes names such as "en-GB", "zh-Hant" and "pt_BR.UTF-8".</summary>
    public static Language FromCulture(string name) => name.ToLowerInvariant().Split('-', '_', '.') switch
    {
        ["zh"] => Language.Chinese,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => Language.ChineseTraditional,
        ["zh", ..] => Language.ChineseSimplified,
        ["ar", ..] => Language.Arabic,
        ["de", ..] => Language.German,
        ["en", ..] => Language.English,
        ["es", ..] => Language.Spanish,
        ["fr", ..] => Language.French,
        ["ja", ..] => Language.Japanese,
        ["ko", ..] => Language.Korean,
        ["pt", ..] => Language.Portuguese,
        ["ru", ..] => Language.Russian,
        _ => Language.Unknown,
    };

    /// <summary>Whether it is read from right to left, and so wants rows and bars turned round.</summary>
    public static bool IsRightToLeft(this Language language) => language == Language.Arabic;
}
