/*
 * Runs the start-up once, on the object that AppInstance names, and then opens the loading window.
 * Initialize does the work in a fixed sequence: native bridge, language, scenes and story, saved
 * data and tracking, then advertisements. Later steps read what earlier ones set, so keep the
 * sequence when adding one. After that the class only reacts to the back key and to focus changes.
 */
using System.Collections;
using Brambleway.Engine.Inputs;
using Brambleway.Foundation.Settings;
using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Remote;
using Brambleway.Game.Services.Tracking;
using Brambleway.Game.Level.Story;
using Brambleway.Native;
using Brambleway.Native.Sound;
using ORVIA;

namespace Brambleway.Game.Framework;

/// <summary>Starts the game in its fixed order, and afterwards turns the back key into a request to quit.</summary>
public class ApplicationScene : KXApplication
{
    private const int BridgeVersion = 2;

    protected override void SuperOnAwake()
    {
        // Set ahead of the base call so that it already holds while the base class starts.
        Log.Enabled = false;
        base.SuperOnAwake();
        // Checked after the base call. Any other instance leaves here, or the whole start-up would
        // run a second time.
        if (AppInstance != this)
        {
            return;
        }

        Initialize();
        UIManager.OpenWindow<LoadingView>();
    }

    protected override void OnLateUpdate()
    {
        // A back key released in the same frame as the menu key is ignored.
        if (Input.KeyReleased(Key.Back) && !Input.KeyReleased(Key.Menu))
        {
            OVNative.Instance.CallAction_Void(OVNativeAction.ACTION_VOID_CONFIRM_QUIT, "");
        }
    }

    protected override void OnFocus(bool focused) =>
        Log.Info($"ApplicationScene--------{(focused ? "进入前台" : "进入后台")} {GameTime.LocalNow.DateTime}");

    protected static void OnBannerShow()
    {
        // A banner already on screen is left alone, which also keeps the position that
        // Common.ShowBanner last recorded.
        if (!OVNative.Instance.IsBannerReallyVisible())
        {
            Common.ShowBanner(Common.AdsPosition.Bottom);
        }
    }

    private static void Initialize()
    {
        KXSound2D.isLoadFromResources = true;
        OVNative.Instance.Start();
        SaveWarning.Install();
        // Simplified Chinese is folded into Chinese, so texts and sound folders need one entry for
        // both. This must precede Common.Reset, whose argument is read from this setting, and the
        // first sound, which fixes the sound folder.
        SettingReader.ConfigObject.Language =
            App.Language == Language.ChineseSimplified ? Language.Chinese : App.Language;
        Common.Reset(Common.LanguageName);
        ScenesApiManager.Init();
        StorySource.Install();
        PreloadResourceData.InitData();
        InitLocalAB();
        OVNative.Instance.SetOrviaNativeAndroidVersion(BridgeVersion);
        AdsManager.Init();
    }

    private static void InitData()
    {
        PlayerData.Init();
        // MaxUnlockLevel can be read only after PlayerData.Init. Until it passes the last level no
        // loop is complete, so the count is held at 0; GetStarforgeCurrentLevel adds count times
        // MaxLevelCount, and with 100 levels a stray 2 would turn level 5 into 205.
        if (PlayerData.MaxUnlockLevel <= ConstantDefine.MaxLevelCount)
        {
            PlayerData.LevelClearCount = 0;
        }
    }

    private static void InitSF()
    {
        var settings = App.Settings.Read<TrackingSettings>();
        StarforgeHelper.Init(settings.TrackingAppId, settings.TrackingKey);
        StarforgeHelper.TriggerAppStartEvent();
    }

    private static void InitLocalAB()
    {
        InitData();
        InitSF();
    }

    // For a start-up that takes its test group from the remote values. This game's does not wait for them.
    private IEnumerator CheckMaxSdkInited()
    {
        while (!Common.IsMaxSDKInitialized())
        {
            yield return Wait.Seconds(1);
        }

        if (RemoteConfig.IsInited())
        {
            Log.Info("Remote Config Inited. Go Ahead.");
            yield break;
        }

        Log.Info("Remote Config Not Inited. Delay Init.");
        CallAfter(1, InitRemoteAB);
    }

    private static void InitRemoteAB()
    {
    }
}
