/*
 * Init starts all four routines, and each stops at once unless its HomeLogic hand-over field is
 * above 0. Otherwise it pages to the room or scrolls a list to the entry, then zeroes the field so
 * that the next opening does not repeat the move.
 */
using System.Collections;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Home.View;

// These bring a newly granted item into view. They wait for the frame's end, when the lists have been laid out and
// the item's entry has seen the hand-over field.
public sealed partial class HomeView
{
    private const float LocateSeconds = 0.5f;

    private IEnumerator LocationHomePos()
    {
        if (HomeLogic.newHomeOpenId <= 0)
        {
            yield break;
        }

        yield return Wait.EndOfFrame;
        PageToHome(HomeLogic.newHomeOpenId);
        HomeLogic.newHomeOpenId = 0;
    }

    private IEnumerator LocationNpcHeadPos()
    {
        if (HomeLogic.newUnlockNpcId <= 0)
        {
            yield break;
        }

        npcScrollView.Enabled = false;
        yield return Wait.EndOfFrame;
        ScrollToEntry(npcScrollView, _npcIndexList.IndexOf(HomeLogic.newUnlockNpcId));
        HomeLogic.newUnlockNpcId = 0;
    }

    private IEnumerator LocationFurniturePos()
    {
        if (HomeLogic.newUnlockFurnitureId <= 0)
        {
            yield break;
        }

        yield return Wait.EndOfFrame;
        PageToHome(FurnitureTemplateData.Instance.Tem(HomeLogic.newUnlockFurnitureId)!.HomeId);
        HomeLogic.newUnlockFurnitureId = 0;
    }

    private IEnumerator LocationSkinPos()
    {
        if (HomeLogic.newUnlockSkinId <= 0)
        {
            yield break;
        }

        skinScrollView.Enabled = false;
        yield return Wait.EndOfFrame;
        var outfit = SkinTemplateData.Instance.Tem(HomeLogic.newUnlockSkinId)!;
        // Set before the index is looked up: the setter relists the outfits when the character
        // changes, and GetSkinIndexById searches only the listed ones.
        currentSkinViewSelectNpcId = outfit.NpcId;
        ScrollToEntry(skinScrollView, GetSkinIndexById(outfit.Id));
        HomeLogic.newUnlockSkinId = 0;
        // Without a room id above 0 for the character, the page stays where it is.
        if (Home.GetNpcInHomeIdByNpcId(outfit.NpcId) is > 0 and var homeId)
        {
            PageToHome(homeId);
        }
    }

    /// <summary>
    /// The pager is given a place counted from 1, not an id: a room with id 7 that stands third
    /// gives 3.
    /// </summary>
    private void PageToHome(int homeId) => Home.ToHomePageByIndex(GetHomeIndexByHomeId(homeId));

    private void ScrollToEntry(UiScrollView list, int index) =>
        Scroll(list, CommonHelper.GetScrollViewNormalizedPosition(list, index), LocateSeconds);
}
