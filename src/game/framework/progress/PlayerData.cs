using Brambleway.Engine.Storage;
using static Brambleway.Game.Framework.ConstantDefine;

namespace Brambleway.Game.Framework.Progress;

/// <summary>The player's saved progress: the level, the coins, the guides done and everything owned.</summary>
public static partial class PlayerData
{
    /// <summary>Whether the tables are read through their "_AB" columns.</summary>
    public static readonly bool level_related = true;

    /// <summary>The level within the present loop; always one that exists, whatever is stored.</summary>
    public static int CurrentLevelIndex
    {
        get => Math.Clamp(Preferences.ReadInt(CURRENT_LEVEL_INDEX, 1), 1, MaxLevelCount);
        set => GameSetting.SetConfig(CURRENT_LEVEL_INDEX, value);
    }

    /// <summary>One more than the last level once the whole loop has been finished.</summary>
    public static int MaxUnlockLevel
    {
        get => Preferences.ReadInt(MAX_UNLOCK_LEVEL, 1);
        set => GameSetting.SetConfig(MAX_UNLOCK_LEVEL, value);
    }

    /// <summary>How often the loop of levels has been finished.</summary>
    public static int LevelClearCount
    {
        get => Preferences.ReadInt(LEVEL_CLEAR_COUNT);
        set => GameSetting.SetConfig(LEVEL_CLEAR_COUNT, value);
    }

    public static int CoinCount
    {
        get => Preferences.ReadInt(COIN_COUNT);
        set => GameSetting.SetConfig(COIN_COUNT, value);
    }

    public static int TipCount
    {
        get => Preferences.ReadInt(TIP_COUNT);
        set => GameSetting.SetConfig(TIP_COUNT, value);
    }

    public static int WatchRewardVideoCount
    {
        get => Preferences.ReadInt(WATCH_REWARD_VIDEO);
        set => Preferences.WriteInt(WATCH_REWARD_VIDEO, value);
    }

    public static int IsUnlockHome
    {
        get => Preferences.ReadInt(UNLOCK_HOME);
        set => Preferences.WriteInt(UNLOCK_HOME, value);
    }

    public static string Versions
    {
        get => Preferences.ReadString(VERSIONS);
        set => GameSetting.SetConfig(VERSIONS, value);
    }

    public static bool IsShake
    {
        get => Preferences.ReadInt(IS_SHAKE, 1) == 1;
        set => GameSetting.SetConfig(IS_SHAKE, value ? 1 : 0);
    }

    /// <summary>The position in the furniture rotation; one beyond its ends counts as its start.</summary>
    public static int CurrentFurniturePopIndex
    {
        get => WithinRotation(Preferences.ReadInt(CURRENT_FURNITURE_POP_INDEX));
        set => GameSetting.SetConfig(CURRENT_FURNITURE_POP_INDEX, WithinRotation(value));
    }

    public static bool GetLevelGuideFinish() => Preferences.ReadInt(LEVEL_GUIDE_FLAG + CurrentLevelIndex) == 1;

    public static void SetLevelGuideFinish() => GameSetting.SetConfig(LEVEL_GUIDE_FLAG + CurrentLevelIndex, 1);

    public static bool GetHomeGuideFinish() => Preferences.ReadInt(HOME_GUIDE_FLAG) == 1;

    public static void SetHomeGuideFinish()
    {
        if (!GetHomeGuideFinish())
        {
            GameSetting.SetConfig(HOME_GUIDE_FLAG, 1);
        }
    }

    /// <summary>Moves on by one level, and after the last one round to the first.</summary>
    public static void SetCurrentLevelIndexNext()
    {
        var next = CurrentLevelIndex + 1;
        if (next > MaxLevelCount)
        {
            LevelClearCount++;
            CurrentLevelIndex = 1;
            MaxUnlockLevel = MaxLevelCount + 1;
        }
        else
        {
            GoToLevel(next);
        }
    }

    /// <summary>Makes a level the current one, and unlocks it if need be.</summary>
    public static void GoToLevel(int level)
    {
        CurrentLevelIndex = level;
        if (MaxUnlockLevel < level)
        {
            MaxUnlockLevel = level;
        }
    }

    /// <summary>The next piece of the rotation that the player lacks and has a room for, or 0.</summary>
    public static int GetCurrentPopFurnitureId()
    {
        var rotation = PreloadResourceData.furniturePopIds;
        for (var step = 0; step < rotation.Count; step++)
        {
            if (FurnitureTemplateData.Instance.Tem(rotation[CurrentFurniturePopIndex++]) is { } piece
                && !_furnitureInfo.CheckFurnitureIsOwn(piece.Id)
                && _homeInfo.CheckHomeIsOwn(piece.HomeId))
            {
                return piece.Id;
            }
        }

        return 0;
    }

    private static int WithinRotation(int position) =>
        position >= 0 && position < PreloadResourceData.furniturePopIds.Count ? position : 0;
}
