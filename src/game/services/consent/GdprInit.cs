/*
 * Decides whether the player is due on the consent pages. Until the SDK has given an answer,
 * Create asks it; after that, the saved choices decide.
 */
using Brambleway.Engine.Storage;
using ORVIA;

namespace Brambleway.Game.Services.Consent;

/// <summary>Asks the advertisement SDK, once per installation, whether the player has consented.</summary>
public static class GdprInit
{
    public const string IsCheaked = "IsCheaked";

    public static bool GDPRChecked { get; private set; }

    /// <summary>The player should be led to the consent pages.</summary>
    public static bool IsConfirmToGDPR { get; private set; }

    public static void Create()
    {
        if (Preferences.ReadInt(IsCheaked) == 0)
        {
            GetStata();
            return;
        }

        GDPRChecked = true;
        // An EU player who refused either consent is led back at each later start, even after
        // finishing the pages.
        IsConfirmToGDPR = Gdpr.IsEu() && !(Gdpr.ChartBoostHasCD() && Gdpr.IsUserChoose());
    }

    public static void GetStata()
    {
        GDPRChecked = true;
        var answer = OVNative.Instance.GetGDPRAdsConsent();
        if (answer == GDPRConsentStatus.SDK_NOT_INITIALIZED)
        {
            // IsCheaked stays unset here, so the next Create asks the SDK again, although
            // GDPRChecked is already true.
            Log.Info("--------------GDPR检测失败,SDK初始化失败!!!!");
            return;
        }

        Log.Info($"--------------GDPR检测成功:{answer}");
        Gdpr.Mark(IsCheaked);
        IsConfirmToGDPR = answer == GDPRConsentStatus.NO_USER_CONSENT;
    }
}
