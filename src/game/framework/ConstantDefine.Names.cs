namespace Brambleway.Game.Framework;

public static partial class ConstantDefine
{
    // Preference keys. Players' progress is stored under these texts, so they must never change.
    public const string WATCH_REWARD_VIDEO = "WatchRewardVideo";
    public const string UNLOCK_HOME = "UnlockHome";
    public const string VERSIONS = "Versions";
    public const string COIN_COUNT = "CoinCount";
    public const string TIP_COUNT = "TipCount";
    public const string CURRENT_LEVEL_INDEX = "CurrentLevelIndex";
    public const string HOME_OPEN_FLAG = "HomeOpenFlag";
    public const string CURRENT_FURNITURE_POP_INDEX = "CurrentFurniturePopIndex";
    public const string MAX_UNLOCK_LEVEL = "MaxUnlockLevel";
    public const string LEVEL_CLEAR_COUNT = "LevelClearCount";
    public const string LEVEL_GUIDE_FLAG = "LevelGuideFlag";
    public const string HOME_GUIDE_FLAG = "HomeGuideFlag";
    public const string IS_SHAKE = "IsShake";
    public const string FIRST_RUN = "First_Run";
    public const string HOME_INFO_JSON = "HomeInfoJson";
    public const string SKIN_INFO_JSON = "SkinInfoJson";
    public const string NPC_INFO_JSON = "NpcInfoJson";
    public const string FURNITURE_INFO_JSON = "FurnitureInfoJson";

    // Events, with the arguments that they are sent with.
    public const string LEVEL_START = "LevelStart";
    public const string SLOT_CHANGE = "SlotChange";
    public const string LEVEL_RESTORE = "LevelRestore";
    public const string LEVEL_FINISH = "LevelFinish";
    public const string RUN_TIP = "RunTip";
    public const string RUN_TIP_SCENE_ID = "RunTipSceneId"; // int sub-scene
    public const string CHANGE_TIP_BG = "ChangeTipBg"; // bool
    public const string SET_TIP_STATE = "SetTipState"; // bool
    public const string SET_BUTTON_VISIBLE = "SetButtonVisible"; // bool
    public const string HIDE_LOCK = "HideLock";
    public const string REMOVE_MESSAGE_BOX = "RemoveMessageBox";
    public const string SET_EMPTY_SLOT_VISIBLE = "SetEmptySlotVisible"; // bool
    public const string UNLOCK_CHARACTER = "Unlock_Character"; // int unlock index
    public const string CHANGE_SKIN = "Change_Skin"; // int character, int outfit
    public const string CHANGE_FURNITURE = "Change_Furniture"; // int furniture
    public const string COIN_ADD = "CoinAdd"; // int coins, Vector3 where they fly from
    public const string COIN_REFRESH = "RefreshCoin";
}
