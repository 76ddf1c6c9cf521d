/*
 * Models the rooms a player owns: HomeInfo lists the rooms, and each room lists its character
 * spots and furniture spots. Lookups search these lists from the start and return the first match,
 * or null when there is none; the methods that return an id turn that null into 0. All changes are
 * made in memory only, so the caller must follow them with PlayerData.SaveHomeInfo.
 */
namespace Brambleway.Game.Framework.Progress;

public static partial class PlayerData
{
    /// <summary>The owned rooms, in the order in which they opened.</summary>
    public sealed class HomeInfo : StoredRecord
    {
        public List<HomeItemInfo> ownHomeList = [];

        /// <summary>
        /// The null test on the room comes first, so its lists are read only on a real room. The
        /// searches below read every entry they pass and would throw on a null one.
        /// </summary>
        private protected override bool HasGaps => ownHomeList.Exists(home =>
            home is null || home.slotInfoList.Contains(null!) || home.furnitureInfoList.Contains(null!));

        public void AddOwnHome(HomeItemInfo info) => AddOnce(ownHomeList, info);

        public int GetOwnHomeCount() => ownHomeList.Count;

        public bool CheckHomeIsOwn(int homeId) => GetHomeItemInfoByHomeId(homeId) is not null;

        public HomeItemInfo? GetHomeItemInfoByHomeId(int id) => ownHomeList.Find(home => home.homeId == id);

        /// <summary>
        /// Searches all owned rooms, not just the one on show.
        /// </summary>
        public bool CheckNpcUseInHome(int npcId) => ownHomeList.Exists(home => home.CheckNpcUseInHome(npcId));
    }

    /// <summary>An owned room with the characters and furniture placed in it.</summary>
    public sealed class HomeItemInfo
    {
        public int homeId;
        public List<HomeSlotInfo> slotInfoList = [];
        public List<HomeFurnitureInfo> furnitureInfoList = [];

        public bool CheckNpcUseInHome(int npcId) => slotInfoList.Exists(slot => slot.currentNpcId == npcId);

        public bool CheckSlotIsOwn(int index) => GetSlotBySlotIndex(index) is not null;

        public HomeSlotInfo? GetSlotBySlotIndex(int index) => slotInfoList.Find(slot => slot.slotIndex == index);

        /// <summary>
        /// Gives 0 both for a spot that is not owned and for an owned one whose id is 0;
        /// CheckSlotIsOwn tells them apart.
        /// </summary>
        public int GetSlotCurrentNpcIdBySlotIndex(int index) => GetSlotBySlotIndex(index)?.currentNpcId ?? 0;

        /// <summary>
        /// Changes spots that already exist; an index that is not owned is ignored, not added.
        /// </summary>
        public void SetSlotCurrentNpcIdBySlotIndex(int index, int npcId)
        {
            foreach (var slot in slotInfoList.Where(slot => slot.slotIndex == index))
            {
                slot.currentNpcId = npcId;
            }
        }

        /// <summary>
        /// Does not check for the index. With two spots of index 1, lookups would see only the
        /// first, so check CheckSlotIsOwn beforehand.
        /// </summary>
        public void AddHomeSlotInfo(HomeSlotInfo info) => slotInfoList.Add(info);

        /// <summary>
        /// Removes the first match only, and does nothing when the index is absent.
        /// </summary>
        public void RemoveHomeSlotInfo(int index)
        {
            if (GetSlotBySlotIndex(index) is { } slot)
            {
                slotInfoList.Remove(slot);
            }
        }

        public HomeFurnitureInfo? GetFurnitureByFurnitureIndex(int index) =>
            furnitureInfoList.Find(spot => spot.furnitureIndex == index);

        /// <summary>
        /// As with characters, 0 stands for a missing spot as well as for a stored 0.
        /// </summary>
        public int GetFurnitureIdByFurnitureIndex(int index) =>
            GetFurnitureByFurnitureIndex(index)?.currentFurnitureId ?? 0;

        /// <summary>
        /// Appends without looking for an existing spot of that index, and lookups return the
        /// earlier one.
        /// </summary>
        public void AddHomeFurnitureInfo(HomeFurnitureInfo info) => furnitureInfoList.Add(info);
    }

    /// <summary>Who stands on one character spot.</summary>
    public sealed class HomeSlotInfo
    {
        public int slotIndex;
        public int currentNpcId;
    }

    /// <summary>What stands on one furniture spot.</summary>
    public sealed class HomeFurnitureInfo
    {
        public int furnitureIndex;
        public int currentFurnitureId;
    }
}
