using ORVIA;

namespace Brambleway.Game.Framework;

/// <summary>Small services that the screens share: feedback, coordinates, lists and the next level.</summary>
public static partial class CommonHelper
{
    private const string SharedSounds = "Common:";

    public static void Vibrate(int intensity)
    {
        if (PlayerData.IsShake)
        {
            OVNative.Instance.PlayUIImpactFeedback(intensity);
        }
    }

    public static void Impact(int indensity, int time)
    {
        if (!PlayerData.IsShake)
        {
            return;
        }

        Log.Info("OVNativeAction._ACTION_VOID_UI_IMPACT_FEEDBACK");
        OVNative.Instance.CallAction_Void(
            OVNativeAction._ACTION_VOID_UI_IMPACT_FEEDBACK, FormattableString.Invariant($"{time}|{indensity}"));
    }

    public static void PlayAudio(string audioKey) => Common.PlaySoundEffect(SharedSounds + audioKey);

    public static void StopAudio(string audioKey) => Common.StopSoundEffect(SharedSounds + audioKey);

    public static int GetAddMoneyCount() => Dice.Between(50, 70);

    public static int GetIdleAnimationIndex() => Dice.Between(100, 300) / 100;

    public static int GetDanceAnimationIndex() => Dice.Between(100, 400) / 100;

    /// <summary>Where a test group would change the tuning; all groups play the same game.</summary>
    public static void SetABTestData(int confversion)
    {
    }

    public static string[] ConvertToStringArray(string s) => s.Split(',');
}
