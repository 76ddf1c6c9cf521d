using Brambleway.Engine.Platform;
using Brambleway.Engine.Storage;
using ORVIA;

namespace Brambleway.Game.Services.Consent;

// The saved choices and the ways into the scene, for use from anywhere.
public sealed partial class Gdpr
{
    // These two hold 1 for a refusal, so that a missing key allows.
    public const string ANALYTICS = "ANALYTICS";
    public const string ADVERTISING = "ADVERTISING";

    public const string UserChoose = "UserChoose";
    public const string IsEUName = "IsEUName";

    public const int WelcomePage = 1;
    public const int DetailsPage = 2;
    public const int SwitchesPage = 3;
    public const int ConfirmationPage = 4;

    private const string SceneName = "GDPR";

    private static int pageNum = WelcomePage;

    public static bool IsCurrentScene => Scenes.CurrentName == SceneName;

    /// <summary>Whether analytics is allowed.</summary>
    public static bool SFIsOpen() => GetChoose(ANALYTICS);

    /// <summary>Whether the player has refused nothing; only then do interstitials keep their cool-down.</summary>
    public static bool ChartBoostHasCD() => GetChoose(ANALYTICS) && GetChoose(ADVERTISING);

    public static bool IsEu() => Preferences.ReadInt(IsEUName) == 1;

    public static bool IsUserChoose() => Preferences.ReadInt(UserChoose) == 1;

    public static bool GetChoose(string name) => Preferences.ReadInt(name) == 0;

    public static string GetEmailDeviceUID() =>
        IsEu() && !SFIsOpen() ? DeviceId.Value : OVNative.Instance.GetDeviceUID();

    /// <summary>Opens the consent scene on a page, unless it is open already.</summary>
    public static void ChangeToThis(int index)
    {
        Log.Info("---------------:ChangeToThis");
        if (!IsCurrentScene)
        {
            Open(index);
        }
    }

    public static void GameSettingButtonGoDGPR() => ChangeToThis(SwitchesPage);

    /// <summary>Marks the player as being in the EU and opens the first page.</summary>
    public static void ShowOnAppLaunch()
    {
        Log.Info("---------------:ShowOnAppLaunch");
        if (IsCurrentScene)
        {
            return;
        }

        Mark(IsEUName);
        Open(WelcomePage);
    }

    public static void StartGame() => ScenesApiManager.Instance.LoadSceneByIndex(PlayerData.CurrentLevelIndex);

    internal static void Mark(string key)
    {
        Preferences.WriteInt(key, 1);
        Preferences.Save();
    }

    private static void Open(int page)
    {
        pageNum = page;
        ScenesApiManager.Instance.LoadScene(SceneName, false);
    }
}
