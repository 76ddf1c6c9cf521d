namespace Brambleway.Game.Framework.Progress;

public static partial class PlayerData
{
    /// <summary>The owned outfits, in the order of gain.</summary>
    public sealed class SkinInfo : StoredRecord
    {
        public List<int> ownSkinList = [];

        public void AddOwnSkin(int skinId) => AddOnce(ownSkinList, skinId);

        public bool CheckSkinIsOwn(int skinId) => ownSkinList.Contains(skinId);
    }

    /// <summary>The owned furniture, in the order of gain.</summary>
    public sealed class FurnitureInfo : StoredRecord
    {
        public List<int> ownFurnitureList = [];

        public void AddOwnFurniture(int furnitureId) => AddOnce(ownFurnitureList, furnitureId);

        public bool CheckFurnitureIsOwn(int furnitureId) => ownFurnitureList.Contains(furnitureId);
    }

    /// <summary>The owned characters, in the order of gain.</summary>
    public sealed class NpcInfo : StoredRecord
    {
        public List<NpcItemInfo> ownNpcList = [];

        private protected override bool HasGaps => ownNpcList.Contains(null!);

        public void AddOwnNpc(NpcItemInfo info) => AddOnce(ownNpcList, info);

        public bool CheckNpcIsOwn(int npcId) => GetItemInfoById(npcId) is not null;

        public NpcItemInfo? GetItemInfoById(int id) => ownNpcList.Find(npc => npc.npcId == id);
    }

    /// <summary>An owned character and what they wear.</summary>
    public sealed class NpcItemInfo
    {
        public int npcId;
        public int currentSkinId;

        public bool CheckHaveSkinChange() => NpcTemplateData.Instance.Tem(npcId) is { SkinIds: not "" };
    }
}
