/*
 * Decides what the result window announces about the home and opens that popup a moment later.
 * SchedulePopup unlocks the homes once the player's highest level reaches homeSystemLevel, and
 * then chooses between the home's welcome and the item tied to the finished level. Pop stores the
 * choice in _openPopup, and CountDownToPopup opens it after PopupSeconds. The two are separate so
 * that a countdown killed for a reward video can start again with the same popup.
 */
using Brambleway.Engine.Storage;
using Brambleway.Engine.Tweens;
using Brambleway.Game.Level.Records;

namespace Brambleway.Game.Level.Results;

// What a finished level opens up in the home.
public sealed partial class ResultView
{
    private const string HomeNewFlag = "HomeNewFlag";

    /// <summary>1 while the opened home has not been announced: the player may leave before its popup comes.</summary>
    internal const string HomeWelcomeDue = "HomeWelcomeDue";
    private const float PopupSeconds = 1;
    private const int FirstHome = 1;

    private Action? _openPopup;
    private Tween? _popupDelay;

    /// <summary>Whether a home opens at this level that has not been pointed out yet. True only once.</summary>
    private static bool CheckHomeUnlock(int unlockLevel)
    {
        var flag = HomeNewFlag + Numbers.Write(unlockLevel);
        // The home at homeSystemLevel gets no flag here, since SchedulePopup announces that level
        // with its own popup.
        if (unlockLevel == ConstantDefine.homeSystemLevel
            || Preferences.ReadInt(flag) != 0
            || !HomeItemTemplateData.Instance.data.Any(home => home.UnlockLevel == unlockLevel))
        {
            return false;
        }

        // Written as soon as the answer is true, so the next call for this level returns false.
        Preferences.WriteInt(flag, 1);
        Preferences.Save();
        return true;
    }

    private static void UnlockAllHome()
    {
        foreach (var home in HomeItemTemplateData.Instance.data)
        {
            var homeId = home.Id;
            // Homes without furniture ids are left out, and owned ones are not added twice.
            if (PlayerData.GetHomeInfo().CheckHomeIsOwn(homeId) || string.IsNullOrEmpty(home.FurnitureIds))
            {
                continue;
            }

            PlayerData.GetHomeInfo().AddOwnHome(new PlayerData.HomeItemInfo { homeId = homeId });
            PlayerData.SaveHomeInfo();
        }
    }

    private void SchedulePopup(int highestLevel)
    {
        if (highestLevel >= ConstantDefine.homeSystemLevel && Preferences.ReadInt(ConstantDefine.UNLOCK_HOME) == 0)
        {
            Preferences.WriteInt(ConstantDefine.UNLOCK_HOME, 1);
            Preferences.WriteInt(HomeWelcomeDue, 1);
            UnlockAllHome();
        }

        // Reads the mark that may have been set just above, and also one left from an earlier
        // level whose popup never opened.
        if (Preferences.ReadInt(HomeWelcomeDue) != 0)
        {
            Pop<UnlockHomeView>(FirstHome);
        }
        else
        {
            CheckPopView(_currentLevelCount);
        }
    }

    private void CheckPopView(int levelNumber)
    {
        if (LevelTemplateData.Instance.Tem(levelNumber) is not { } level)
        {
            return;
        }

        var (skin, npc, furniture) = PlayerData.level_related
            ? (level.Skin_AB, level.Npc_AB, level.Furniture_AB)
            : (level.Skin, level.Npc, level.Furniture);

        // Furniture stands in for an outfit or a character that the player has already.
        if (skin >= 1 && !PlayerData.GetSkinInfo().ownSkinList.Contains(skin))
        {
            Pop<UnlockItemView>(ItemType.Skin, skin);
        }
        else if (skin < 1 && npc >= 1 && !PlayerData.GetNpcInfo().CheckNpcIsOwn(npc))
        {
            Pop<UnlockItemView>(ItemType.Npc, npc);
        }
        else if (skin >= 1 || npc >= 1 || furniture >= 1)
        {
            PopFurniture();
        }
    }

    private void PopFurniture()
    {
        // An id of 0 means that there is no piece to offer, so no popup is scheduled.
        if (PlayerData.GetCurrentPopFurnitureId() is var id and not 0)
        {
            Pop<UnlockItemView>(ItemType.Furniture, id);
        }
    }

    private void Pop<T>(params object[] args) where T : BaseView
    {
        _openPopup = () => UIManager.OpenWindow<T>(-1, args);
        CountDownToPopup();
    }

    private void CountDownToPopup() => _popupDelay = Tween.After(this, PopupSeconds, () =>
    {
        _openPopup?.Invoke();
        // Cleared once used, so a countdown started after a later reward video opens nothing a
        // second time.
        _openPopup = null;
    });
}
