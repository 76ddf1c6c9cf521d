namespace Brambleway.Game.Services.Consent;

/// <summary>Looks up the texts of the consent table.</summary>
internal static class ConsentTexts
{
    /// <summary>The text under a key such as "@1023"; a missing one shows as its key, so that it is noticed.</summary>
    public static string Get(string key) => GDPRTemplateData.Instance.Tem(key)?.text ?? key;
}
