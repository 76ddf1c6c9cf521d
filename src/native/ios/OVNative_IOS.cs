using Brambleway.Engine.Drawing;
using Brambleway.Native.Capture;
using static ORVIA.OVNativeAction;

namespace ORVIA;

/// <summary>The iOS back end. It builds its requests, but no platform layer stands behind its transport yet.</summary>
public class OVNative_IOS : PhoneBackEnd
{
    // The entry points that an iOS layer would supply.
    public static void ios_callaction_void(int actiontype, nint param) { }

    public static void ios_callaction_void_callback(int actiontype, int callbackTag, nint param) { }

    public static nint ios_callaction_retstr(int actiontype, nint param) => 0;

    public override void CallAction_Void(int actiontype, string param = "") { }

    public override string CallAction_Retstr(int actiontype, string param = "") => "unknown";

    public override void CallAction_Void_Callback(
        int actiontype, int callbackTag, string param, Action<int, string>? callbackDelegate) =>
        last_callback_delegate = callbackDelegate;

    public override void SetOrviaNativeAndroidVersion(int version) { }

    public override bool IsUseNewAndroidAdRule() => false;

    public override void SaveTextureToSystemAlbum(Texture texture, string folderName) =>
        CallAction_Void(ACTION_IOS_SAVEPHOTO_TO_ALBUM, OVCaptureHelper.SaveTextureToTemporaryFolderPath(texture));

    public override void SaveLastScreenshotToSystemAlbum(string folderName)
    {
        if (OVCaptureHelper.SaveLastScreenshot(false) is { Length: > 0 } file)
        {
            CallAction_Void(ACTION_IOS_SAVEPHOTO_TO_ALBUM, file);
        }
    }

    public override Vector2 GetBannerRealSize(char adSize) => StandardBannerSize(adSize);

    public override string GetPlatformStoreName() => "iOS";

    public override string GetChannelName() => "APP_STORE";

    public override bool HasIDFA() => CallAction_Retstr(ACTION_RETSTR_GET_IDFA_ORIGINAL) != "";

    protected override void AddLocalNotification(
        string notifiText, float waitSecond, bool clearAllNotifi, string soundFileName)
    {
        var isBundled = File.Exists($"{World.Current.Host.AssetsFolder}/../{soundFileName}");
        base.AddLocalNotification(notifiText, waitSecond, clearAllNotifi, isBundled ? soundFileName : "");
    }
}
