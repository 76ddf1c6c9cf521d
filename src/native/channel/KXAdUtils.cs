using Brambleway.Engine.Platform;

namespace ORVIA;

/// <summary>Speaks to the channel's own advertisement layer, beside the native facade.</summary>
public static class KXAdUtils
{
    public const int ACTION_VOID_SHOW_CHARTBOOST = 2000;
    public const int ACTION_VOID_SET_AD_SWITCH = 2100;

    /// <summary>The places at which an advertisement may be asked for.</summary>
    public enum ChartboostLevel
    {
        LEVEL_START_UP = 0,
        LEVEL_CLICK_PLAY_BUTTON = 1,
        LEVEL_RESUME = 2,
        LEVEL_PICTURE = 3,
        LEVEL_LOADING_IN_GAME = 4,
        LEVEL_LOADING_OUT_GAME = 5,
    }

    public static void ShowChartboost(ChartboostLevel location) =>
        CallAction_Void(ACTION_VOID_SHOW_CHARTBOOST, location.ToString("D"));

    public static void SetAdSwitch(string switchTag) => CallAction_Void(ACTION_VOID_SET_AD_SWITCH, switchTag);

    private static void CallAction_Void(int actiontype, string param = "") =>
        PlatformBridge.Call("com.orvia.jni.AdUtils", "android_call_action_void", actiontype, param);
}
