using Brambleway.Engine.Drawing;
using Brambleway.Engine.Storage;
using Brambleway.Game.Level.Records;

namespace Brambleway.Game.Level;

// The state that a level's parts share. It outlives the scene; the next level's controller sets it afresh.
public sealed partial class GameLogic
{
    /// <summary>Play has begun and the HUD is up.</summary>
    public static bool isStart;

    /// <summary>The result screen is open.</summary>
    public static bool isOver;

    /// <summary>A hint is placing icons.</summary>
    public static bool isTip;

    /// <summary>A hint was used in this level.</summary>
    public static bool useTip;

    /// <summary>The player is choosing the picture to be solved by a hint.</summary>
    public static bool startTip;

    public static readonly List<SaveData> saveList = [];

    /// <summary>The arrangement: for each scene id and slot index the icon there, or 0.</summary>
    public static readonly Dictionary<int, Dictionary<int, int>> dataDic = [];
    public static readonly Dictionary<int, CharacterIconInfo> levelIconInfoDic = [];
    public static List<SlotController> slots = null!;
    public static readonly Dictionary<int, bool> unlockInfoDic = [];
    public static List<GuideInfo> currentGuideInfoList = null!;

    /// <summary>A finishing condition holds for the arrangement.</summary>
    public static bool isPassLevel;
    public static string currentGoalContent = null!;
    public static bool isGuide;

    /// <summary>How many different finishing arrangements the player has reached.</summary>
    public static int finishCount;

    /// <summary>The last full arrangement, as text.</summary>
    public static string characterPos = null!;
    public static int currentGuideIndex;
    public static int slotSetCount;
    public static int slotResetCount;
    public static bool isFirstSetCharacter;

    /// <summary>The save keys of the ending reached last.</summary>
    public static readonly List<string> currentSaveList = [];
    public static readonly HashSet<string> finishConditionHash = [];
    public static ChangeCharacterInfo? currentChangeCharacterInfo;

    /// <summary>The failed mark has been shown since the last slot change.</summary>
    public static bool showedFailed;

    /// <summary>The scene ids that have had a hint of their own.</summary>
    public static readonly HashSet<int> tipHash = [];
    public static int sceneCount;
    public static List<TipInfo> currentTipInfoList = [];

    private static ChangeCharacterInfo? Replacement =>
        currentChangeCharacterInfo is { IsActive: true } active ? active : null;

    public static bool GetIsUnlock(int index) => unlockInfoDic[index];

    public static GuideInfo GetCurrentGuideInfo() => currentGuideInfoList[currentGuideIndex];

    public static bool CheckGuideIsOver() => currentGuideIndex >= currentGuideInfoList.Count;

    public static bool CheckTipOver() => tipHash.Count >= sceneCount;

    public static bool CheckTipSceneId(int sceneId) => tipHash.Contains(sceneId);

    public static void AddTipSceneId(int sceneId) => tipHash.Add(sceneId);

    public static void ClearTipHash() => tipHash.Clear();

    /// <summary>Sets the flags of the ending reached last. They are stored with the next save.</summary>
    public static void FinishSaveKey() => currentSaveList.ForEach(key => Preferences.WriteInt(key, 1));

    public static Sprite? GetReplaceIcon(int index) =>
        Replacement?.iconReplaceInfo is { } icon && icon.changeIconIndex == index ? icon.targetSprite : null;

    public static string GetReplaceName(int index) =>
        Replacement?.nameReplaceInfo is { } name && name.changeNameIndex == index ? name.targetName : "";

    public static string GetChangeSkinName(Template template) => ReplacementOf(template)?.changeSkinName ?? "";

    public static Template? GetReplaceTemplate(Template template) => ReplacementOf(template)?.changeTemplate;

    private static TemplateReplaceInfo? ReplacementOf(Template template) =>
        Replacement?.templateReplaceInfoList.Find(entry => entry.desTemplate == template);

    private static void ResetData()
    {
        finishCount = sceneCount = slotSetCount = slotResetCount = 0;
        characterPos = "";
        isStart = isOver = isTip = useTip = isFirstSetCharacter = startTip = false;
        finishConditionHash.Clear();
        currentSaveList.Clear();
        tipHash.Clear();
    }
}
