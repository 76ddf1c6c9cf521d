/*
 * Puts questions to the channel's native class, each as an action number that returns a string.
 * AnswersYes turns a reply into a flag, while the notch width is parsed and the language is mapped
 * to one of two values. Nothing is cached, so each call crosses the bridge again.
 */
using System.Globalization;
using Brambleway.Engine.Platform;

namespace ORVIA;

/// <summary>Asks the native layer what the distribution channel allows and wants.</summary>
public static class KXChannelUtils
{
    public const int ACTION_RETURN_STR_IS_ALLOW_INFO = 1101;
    public const int ACTION_RETURN_STR_IS_ALLOW_LIKEUS = 1102;
    public const int ACTION_RETURN_STR_IS_ALLOW_CONTACTUS = 1103;
    public const int ACTION_RETURN_STR_IS_ALLOW_RATEUS = 1104;
    public const int ACTION_RETURN_STR_IS_ALLOW_READ_BTN = 1106;
    public const int ACTION_RETURN_STR_IS_ALLOW_MOREGAME = 1107;
    public const int ACTION_RETURN_STR_IS_ALLOW_FORPARENT = 1108;
    /// <summary>
    /// GetLanguageByChannel matches the reply exactly, so "Chinese" with a capital or a null reply
    /// falls through to the device's language. A device set to French then gives English.
    /// </summary>
    public const int ACTION_RETURN_STR_GET_SYSTEM_LANGUAGE = 1402;
    public const int ACTION_RETURN_STR_IS_NOTCHSCREEN = 1501;
    public const int ACTION_RETURN_STR_GET_NOTCH_WIDTH = 1502;

    public static bool IsAllowInfo() => AnswersYes(ACTION_RETURN_STR_IS_ALLOW_INFO);

    public static bool IsAllowLikeUs() => AnswersYes(ACTION_RETURN_STR_IS_ALLOW_LIKEUS);

    public static bool IsAllowContactUs() => AnswersYes(ACTION_RETURN_STR_IS_ALLOW_CONTACTUS);

    public static bool IsAllowRateUs() => AnswersYes(ACTION_RETURN_STR_IS_ALLOW_RATEUS);

    public static bool IsAllowReadBtn() => AnswersYes(ACTION_RETURN_STR_IS_ALLOW_READ_BTN);

    public static bool IsAllowForParent() => AnswersYes(ACTION_RETURN_STR_IS_ALLOW_FORPARENT);

    public static bool IsNotchScreen() => AnswersYes(ACTION_RETURN_STR_IS_NOTCHSCREEN);

    /// <summary>
    /// Only a whole number counts: "80" gives 80, while null, "", "80px" and "80.5" give 0.
    /// </summary>
    public static int GetNotchWidth() =>
        int.TryParse(CallAction_RetStr(ACTION_RETURN_STR_GET_NOTCH_WIDTH), CultureInfo.InvariantCulture, out var width)
            ? width
            : 0;

    /// <summary>Chinese or English: the channel's wish, or else the one nearer to the device's language.</summary>
    public static Language GetLanguageByChannel() => CallAction_RetStr(ACTION_RETURN_STR_GET_SYSTEM_LANGUAGE) switch
    {
        "chinese" => Language.Chinese,
        "english" => Language.English,
        _ when App.Language is Language.Chinese or Language.ChineseSimplified or Language.ChineseTraditional =>
            Language.Chinese,
        _ => Language.English,
    };

    /// <summary>
    /// Anything but the exact yes string, a null reply included, counts as no.
    /// </summary>
    private static bool AnswersYes(int action) => CallAction_RetStr(action) == OVNativeAction.ACTION_RESULT_YES;

    /// <summary>
    /// A null reply is passed on as null. The users here cope with it: the comparison is false, the
    /// parse fails and the language switch takes its fallback.
    /// </summary>
    private static string? CallAction_RetStr(int actiontype, string param = "") =>
        PlatformBridge.Call("com.orvia.jni.ChannelUtils", "android_call_action_return_string", actiontype, param);
}
