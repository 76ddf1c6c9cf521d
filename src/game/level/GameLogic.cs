using Brambleway.Game.Level.Hud;
using Brambleway.Game.Level.Records;
using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Consent;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Level;

/// <summary>The root of a level: it opens play, answers every slot change and runs the hints.</summary>
public sealed partial class GameLogic : Component
{
    /// <summary>The characters in the order of the icon bar. Everything else names them by position, from 1.</summary>
    public List<CharacterIconInfo> iconInfos = [];
    public List<UnlockConditionInfo> unlockConditionInfoList = [];
    public string goalContent = "";
    public List<GuideInfo> guideInfoList = [];

    /// <summary>The solution: "2,1:2;3,4:1.5" gives each picture's icons and the pause after it.</summary>
    public string tipInfoContent = "";
    public ChangeCharacterInfo? changeCharacterInfo;

    /// <summary>The sound key of the music that plays while the level is open.</summary>
    public string music = Voice.UsualMusic;

    private readonly List<SlotController> _slots = [];

    /// <summary>Logs the conditions whose outcome can fail, for whoever is checking a level.</summary>
    public void CheckFailedNode()
    {
        foreach (var condition in Owner.GetAllInChildren<SlotController>().SelectMany(slot => slot.conditionInfoList))
        {
            foreach (var node in condition.treeController?.Nodes ?? [])
            {
                if (node.Name == "Failed")
                {
                    Log.Error("FailedCondition = " + condition.conditionContent.Replace(";", "    "));
                }
            }
        }
    }

    protected override void OnWake()
    {
        EventListenerManager.RegisterEventListener(this, ConstantDefine.SLOT_CHANGE, OnSlotChange);
        EventListenerManager.RegisterEventListener(this, ConstantDefine.RUN_TIP, OnRunTip);
        EventListenerManager.RegisterEventListener<int>(this, ConstantDefine.RUN_TIP_SCENE_ID, OnRunTipBySceneId);
        Init();
    }

    protected override void OnStart()
    {
        ResetData();
        FullTipInfo();
        Voice.ChooseMusic(music);

        Action open = ScenesApiManager.ShowStartView ? OpenTitle : OpenHud;
        if (UIManager.GetWindow<FadeView>() is { } fade)
        {
            fade.Hide(open);
        }
        else
        {
            open();
        }

        isGuide = guideInfoList.Count > 0 && !PlayerData.GetLevelGuideFinish();
        if (isGuide)
        {
            currentGuideInfoList = guideInfoList;
            currentGuideIndex = 0;
        }

        TopGdprTips.Create();
        AdsManager.ShowBanner();
    }

    protected override void OnDestroy() =>
        this.StopListening(ConstantDefine.SLOT_CHANGE, ConstantDefine.RUN_TIP, ConstantDefine.RUN_TIP_SCENE_ID);

    private static void OpenTitle() => UIManager.OpenWindow<TapView>();

    private static void OpenHud()
    {
        UIManager.OpenWindow<GameView>();
        isStart = true;
        EventListenerManager.SendEvent(ConstantDefine.LEVEL_START);
    }

    private void Init()
    {
        LoadSlotInfo();
        LoadSpriteIcon();
        LoadUnlockData();

        // A level must also run when it is loaded by itself.
        PlayerData.Init();
        PreloadResourceData.InitData();
        ScenesApiManager.Init();

        isPassLevel = false;
        currentGoalContent = goalContent;
        currentChangeCharacterInfo = changeCharacterInfo;
    }

    private void LoadSlotInfo()
    {
        _slots.Clear();
        _slots.AddRange(Owner.GetAllInChildren<SlotController>());
        slots = _slots;
        dataDic.Clear();
        foreach (var slot in _slots)
        {
            dataDic.TryAdd(slot.sceneId, []);
            dataDic[slot.sceneId][slot.slotIndex] = slot.slotValue;
        }
    }

    private void LoadSpriteIcon()
    {
        levelIconInfoDic.Clear();
        unlockInfoDic.Clear();
        for (var index = 1; index <= iconInfos.Count; index++)
        {
            levelIconInfoDic[index] = iconInfos[index - 1];
            unlockInfoDic[index] = !unlockConditionInfoList.Exists(rule => rule.unlockIndex == index);
        }
    }

    private void LoadUnlockData() => unlockConditionInfoList.ForEach(rule => rule.PaddingData());

    private void OnSlotChange()
    {
        CheckUnlockCharacter();
        SlotChange();
    }

    private void CheckUnlockCharacter()
    {
        foreach (var rules in unlockConditionInfoList.GroupBy(rule => rule.unlockIndex))
        {
            unlockInfoDic[rules.Key] = rules.Any(rule => SlotFinishInfo.AllHold(rule.slotFinishInfoList));
            EventListenerManager.SendEvent(ConstantDefine.UNLOCK_CHARACTER, rules.Key);
        }
    }

    private static void SlotChange()
    {
        showedFailed = false;

        // Whoever is locked again leaves first, or an earlier slot would play its outcome with somebody who is gone.
        foreach (var slot in slots.Where(slot => !slot.CheckCurrentCharacterUnlock()))
        {
            slot.ResetSlot();
        }

        foreach (var slot in slots.Where(slot => slot.CheckCurrentCharacterUnlock()))
        {
            slot.CheckCondition(needShowLog: true);
        }

        CheckSlotFull();
    }

    private static void CheckSlotFull()
    {
        if (slots.Exists(slot => slot.slotValue <= 0))
        {
            return;
        }

        // The hidden slots that dress the pictures are in picture 0: they are the stage's, not the player's.
        characterPos = string.Join(';', slots.Where(slot => slot.sceneId > 0).Select(slot => slot.GetPosInfo()));
        if (isTip)
        {
            return;
        }

        if (isPassLevel)
        {
            SetFinishCondition();
        }

        StarforgeHelper.TrackStoryLine(
            isPassLevel ? StarforgeHelper.LineType.Finished : StarforgeHelper.LineType.FullNoFinish);
    }

    private static void SetFinishCondition()
    {
        finishConditionHash.Add(characterPos);
        finishCount = finishConditionHash.Count;
    }
}
