/*
 * Sends each request to the native layer as an action number with a string, through one of three
 * static methods: one without a reply, one that returns a string, and one whose reply comes later
 * through last_callback_delegate. The other members build on these three and turn the strings into
 * flags, numbers or sizes. Pictures for the album are first written to disk through
 * OVCaptureHelper and then announced to the native layer by path.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Platform;
using Brambleway.Engine.Storage;
using Brambleway.Native.Capture;
using Brambleway.Native.Helpers;
using static ORVIA.OVNativeAction;

namespace ORVIA;

/// <summary>The back end that runs: it calls the native layer's static methods through the engine's bridge.</summary>
public class OVNative_Android : PhoneBackEnd
{
    private const string JavaClass = "kx.utils.OVLibraryAndroidEngine";
    private const string NewVersionKey = "IsNewOrviaAndroidNativeVersion";

    /// <summary>
    /// Filled by the first GetPlatformStoreName call. An empty reply counts as an answer too and is
    /// not asked for again.
    /// </summary>
    private static string? s_storeName;

#pragma warning disable CS0067 // Open for subscription, though no reply raises it.
    public static event Action<bool>? OnRequestCameraPermissionCallback;
#pragma warning restore CS0067

    public override void CallAction_Void(int actiontype, string param = "") =>
        PlatformBridge.Call(JavaClass, "android_callaction_void", actiontype, param);

    /// <summary>
    /// A null reply becomes an empty string, so callers can compare or parse without a null test.
    /// </summary>
    public override string CallAction_Retstr(int actiontype, string param = "") =>
        PlatformBridge.Call(JavaClass, "android_callaction_retstring", actiontype, param) ?? "";

    public override void CallAction_Void_Callback(
        int actiontype, int callbackTag, string param, Action<int, string>? callbackDelegate)
    {
        // Stored before the call, so that a reply arriving during it finds its delegate. There is
        // one slot: a second request replaces the delegate of a first that is still waiting.
        last_callback_delegate = callbackDelegate;
        PlatformBridge.Call(JavaClass, "android_callaction_void_callback", actiontype, callbackTag, param);
    }

    public override void SetOrviaNativeAndroidVersion(int version)
    {
        // The flag is written only on a yes and is not set back here, so IsUseNewAndroidAdRule
        // stays true even if a later version gets another answer.
        if (CallAction_Retstr(_ACTION_RETSTR_ORVIA_ANDROID_NATIVE_VERSION, Join("", version)) == ACTION_RESULT_YES)
        {
            Preferences.WriteInt(NewVersionKey, 1);
        }
    }

    public override bool IsUseNewAndroidAdRule() => Preferences.ReadInt(NewVersionKey) == 1;

    /// <summary>
    /// The reply must match exactly: "2" gives 2, while "", "02" and "7" give 0.
    /// </summary>
    public override int GetUserLevel() =>
        CallAction_Retstr(_ACTION_RETSTR_USER_INFO) switch { "1" => 1, "2" => 2, "3" => 3, _ => 0 };

    public override void SaveTextureToSystemAlbum(Texture texture, string folderName) =>
        AnnouncePicture(OVCaptureHelper.SaveTextureToDisk(texture, NewAlbumFile(folderName)));

    public override void SaveLastScreenshotToSystemAlbum(string folderName)
    {
        // The path is built once and kept, because the file that is written must be the one that
        // is announced, and NewAlbumFile takes the time anew on each call.
        var file = NewAlbumFile(folderName);
        // False means there was no screenshot to save, so no file exists and nothing is announced.
        if (OVCaptureHelper.SaveLastScreenshot(file, false))
        {
            AnnouncePicture(file);
        }
    }

    public override Vector2 GetBannerRealSize(char adSize) =>
        OVEngineHelper.ParsePositionString(CallAction_Retstr(_ACTION_RETSTR_GET_BANNER_REAL_SIZE, adSize.ToString()));

    public override string GetPlatformStoreName() =>
        s_storeName ??= CallAction_Retstr(_ACTION_RETSTR_GET_PLATFORM_STORE_NAME);

    public override string GetChannelName() => CallAction_Retstr(_ACTION_RETSTR_GET_ORVIA_CHANNEL_NAME);

    public override bool CheckPermission(string permission) =>
        CallAction_Retstr(_ACTION_RETSTR_HAS_PERMISSION, permission) == ACTION_RESULT_YES;

    /// <summary>
    /// Nothing is returned here; ask CheckPermission with the same permission string to learn the
    /// outcome.
    /// </summary>
    public override void RequestCameraPermission() =>
        CallAction_Void(_ACTION_VOID_REQUEST_PERMISSION, "android.permission.CAMERA");

    private string NewAlbumFile(string folderName) =>
        Path.Join(
            CallAction_Retstr(ACTION_RETSTR_GET_ALBUM_PATH, folderName), OVEngineHelper.GetSystemYMDHMS() + ".png");

    /// <summary>
    /// Call this only once the file is on disk, since the rescan is given its path. The second
    /// message carries no path.
    /// </summary>
    private void AnnouncePicture(string file)
    {
        CallAction_Void(ACTION_VOID_RESCAN_MEDIA_FILE, file);
        CallAction_Void(ACTION_IOS_SAVEPHOTO_TO_ALBUM);
    }
}
