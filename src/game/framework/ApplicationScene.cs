using Brambleway.Engine.Inputs;
using Brambleway.Foundation.Settings;
using Brambleway.Native;
using Brambleway.Native.Sound;
using ORVIA;

namespace Brambleway.Game.Framework;

/// <summary>Starts the game in its fixed order, and afterwards turns the back key into a request to quit.</summary>
public sealed class ApplicationScene : KXApplication
{
    private const int BridgeVersion = 2;

    protected override void SuperOnAwake()
    {
        Log.Enabled = false;
        base.SuperOnAwake();
        if (AppInstance != this)
            return;

        Initialize();
        UIManager.OpenWindow<LoadingView>();
    }

    protected override void OnLateUpdate()
    {
        if (Input.KeyReleased(Key.Back) && !Input.KeyReleased(Key.Menu))
            OVNative.Instance.CallAction_Void(OVNativeAction.ACTION_VOID_CONFIRM_QUIT, "");
    }

    protected override void OnFocus(bool focused) =>
        Log.Info($"ApplicationScene--------{(focused ? "进入前台" : "进入后台")} {GameTime.LocalNow.DateTime}");

    private static void Initialize()
    {
        KXSound2D.isLoadFromResources = true;
        OVNative.Instance.Start();
        SettingReader.ConfigObject.Language = App.Language == Language.ChineseSimplified ? Language.Chinese : App.Language;
        Common.Reset(Common.LanguageName);
        ScenesApiManager.Init();
        PreloadResourceData.InitData();
        InitData();
        OVNative.Instance.SetOrviaNativeAndroidVersion(BridgeVersion);
    }

    private static void InitData()
    {
        PlayerData.Init();
        if (PlayerData.MaxUnlockLevel <= ConstantDefine.MaxLevelCount)
            PlayerData.LevelClearCount = 0;
    }

    private static void OnBannerShow()
    {
        if (!OVNative.Instance.IsBannerReallyVisible())
            Common.ShowBanner(Common.AdsPosition.Bottom);
    }
}
