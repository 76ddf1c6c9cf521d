using Brambleway.Engine.Text;
using Brambleway.Foundation.Settings;
using ORVIA;
using static ORVIA.OVNativeConstants;

namespace Brambleway.Game.Framework;

/// <summary>The game's short way to advertisements, prompts, sounds and translated texts.</summary>
public static partial class Common
{
    private const string PackageId = "com.tarnplay.brambleway";
    private const string RatingMessage = "If you like this game please rate it to keep free updates coming. Thanks!";

    private static AdsPosition s_lastAdPos = AdsPosition.Bottom;

    public enum AdsPosition
    {
        Top = 0,
        Bottom = 1,
    }

    /// <summary>The game's language in lower case, such as "english".</summary>
    internal static string LanguageName => SettingReader.ConfigObject.Language.ToString().ToLowerInvariant();

    public static bool IsMaxSDKInitialized() =>
        OVNative.Instance.CallAction_Retstr(OVNativeAction._ACTION_RETSTR_MAX_SDK_INITED, "") == "1";

    public static void ShowBanner(AdsPosition adPos)
    {
        s_lastAdPos = adPos;
        var y = adPos == AdsPosition.Top ? ADPOS_Y_TOP : ADPOS_Y_BOTTOM;
        OVNative.Instance.ShowBanner("", ADSIZE_BANNER_AUTO, ADPOS_X_CENTER, y);
    }

    public static AdsPosition GetAdsLastPos() => s_lastAdPos;

    public static Vector2 GetAdsRealSize() => OVNative.Instance.GetBannerRealSize(ADSIZE_BANNER_AUTO);

    public static bool IsAdsReallyVisible() => OVNative.Instance.IsBannerReallyVisible();

    public static void ShowInterstitial()
    {
        if (OVNative.Instance.IsInterstitialReady())
        {
            OVNative.Instance.ShowInterstitial(InterstitialLocation.Default);
        }
    }

    public static bool IsAuditPackage() =>
        OVNative.Instance.GetChannelName() == "TELECOM" || OVNative.Instance.GetChannelName() == "AUDIT";

    /// <summary>Told the language at start-up. Texts are looked up as they are shown, so it has no work.</summary>
    public static void Reset(string language)
    {
    }

    /// <summary>The text in the game's language, else in English; empty for an unknown key.</summary>
    public static string GetString(string key) =>
        StringsTemplateData.Instance.Tem(key)?.In(SettingReader.ConfigObject.Language) ?? "";

    /// <summary>Copies a template and translates each text whose object's name starts with "@".</summary>
    public static SceneObject? InstantiateDump(string path, SceneObject parent)
    {
        var copy = Resources.Load<Template>(path)?.Create(parent);
        foreach (var text in copy?.GetAllInChildren<TextView>(includeInactive: true) ?? [])
        {
            if (text.Owner.Name.StartsWith('@'))
            {
                text.Text = GetString(text.Owner.Name);
            }
        }

        return copy;
    }

    public static bool ShowFirstTimeRate() => AskOnce("first_rate_show", static () =>
    {
        var page = App.Settings.Read<BuildSettings>().StorePage;
        OVNative.Instance.FirstTimeRating("", RatingMessage, page == "" ? "" : $"{page}?id={PackageId}");
    });

    public static bool RegisterNotification() =>
        AskOnce("register_notification", OVNative.Instance.RegisterNotification);

    private static bool AskOnce(string key, Action ask)
    {
        if (GameSetting.GetConfig_Int(key) != 0)
        {
            return false;
        }

        ask();
        GameSetting.SetConfig(key, 1);
        return true;
    }
}
