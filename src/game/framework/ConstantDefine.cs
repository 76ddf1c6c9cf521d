/*
 * Gathers the game's fixed values in one static class, where they become available in three ways.
 * Constants are fixed at compile time, the arrays and the scale are built when the class is
 * initialised, and the computed properties are filled on first read and then kept for the rest of
 * the run. Two of those properties read BuildSettings and pass its comma-separated addresses
 * through Links.
 */
namespace Brambleway.Game.Framework;

/// <summary>The game's tuning numbers, fixed texts, preference keys and event names.</summary>
public static partial class ConstantDefine
{
    /// <summary>
    /// PlayerData.Init compares this with the stored version and overwrites that when they differ;
    /// raising it converts no saved record.
    /// </summary>
    public const string versions = "1.1.0";

    // Coins and hints.
    public const int BuyTipCoinCount = 100;
    public const int VideoGetTipCount = 3;
    public const int PassLevelCoinCount = 50;

    // Level numbers.
    public const int MaxLevelCount = 123;
    public const int showNotificationLevel = 2;
    public const int showRateLevel = 3;
    public const int homeSystemLevel = 5;
    public const int interstitialLevelNumber = 3;

    // Seconds.
    public const float NewTipWaitTime = 0;
    public const int GoalHideTime = 2;
    public const float skipShowTime = 5;
    public const float skipScaleTime = 30;
    public const float freePopWaitTime = 3;
    public const float homeOpenPopWaitTime = 6;
    public const float showFailedWaitTime = 3.5f;
    public const float showInterstitialTime = 30;
    public const float FailedShowTime = 0.3f;
    public const float FailedWaitTime = 1;

    // Placement in a level.
    public const float iosIconNodeY = -591;
    public const float iosCameraScale = 5.35f;
    public const float iosCameraY = 0.8f;

    // Chat at home: the lines per character and spot, then seconds.
    public const int npcDialogCount = 1;
    public const float npcDialogDuration = 3;
    public const float npcDialogDefaultTimeMin = 8;
    public const float npcDialogDefaultTimeMax = 8.9f;
    public const float npcDialogIntervalMin = 9;
    public const float npcDialogIntervalMax = 15;

    // Texts.
    public const string noControlTip = "Operation is disabled now.";
    public const string slotTipLock = "Operation on this scene is disabled now.";
    public const string sceneHaveTip = "The hint have already used on this scene.";
    public const string sceneCharacterLock = "The hint is not ready now, pls unlock all characters first.";
    public const string npcPopTitle = "New Character Unlocked!";
    public const string skinPopTitle = "New Skin Unlocked!";
    public const string furniturePopTitle = "New Item Unlocked!";
    public const string npcTip = "Go and Check it on your \n Casual Space!";
    /// <summary>
    /// Shares the character text, so editing npcTip changes the outfit and furniture messages too.
    /// </summary>
    public const string skinTip = npcTip;
    public const string furnitureTip = npcTip;
    public const string GdprPrivacyContentForGoogle = "";

    /// <summary>
    /// Granted when the character record is created; the _AB list is used instead when
    /// level_related is set. Only the reference is read-only, so callers must not write to the
    /// elements.
    /// </summary>
    public static readonly int[] defaultNpcIds = [1, 2];
    public static readonly int[] defaultNpcIds_AB = [1, 2];
    public static readonly Vector3 homeItemScale = new(0.75f);

    /// <summary>
    /// The settings are read once, on first use, so a later change to them is not seen in the same
    /// run.
    /// </summary>
    public static string GdprPrivacyContent => field ??= Links(App.Settings.Read<BuildSettings>().PartnerPrivacyPages);

    public static string GdprPrivacyContentForIos =>
        field ??= Links(App.Settings.Read<BuildSettings>().IosPartnerPrivacyPage);

    public static string Nationa => field ??= Common.LanguageName;

    /// <summary>
    /// Trims each address and drops blank entries, so "a, b," gives two lines, one link for a and
    /// one for b.
    /// </summary>
    private static string Links(string addresses) => string.Join('\n',
        from address in addresses.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        select $"<link={address}>{address}</link>");
}
