/*
 * Adds an unlocked item to the player's data, saves the records and leaves word in HomeLogic of
 * the new id, its kind and the animation to play. Grant chooses by ItemType: a skin also brings
 * its character and is put on it, and furniture goes straight into its spot in the home.
 */
using Brambleway.Game.Home;

namespace Brambleway.Game.Level.Results;

/// <summary>Gives the player an item, saves it and tells the home to show it off.</summary>
internal static class Gifts
{
    public static void Grant(ItemType type, int id)
    {
        switch (type)
        {
            case ItemType.Npc:
                PlayerData.AddNpc(id);
                SaveWardrobe();
                HomeLogic.newUnlockNpcId = id;
                break;
            case ItemType.Skin:
                Dress(id);
                SaveWardrobe();
                HomeLogic.newUnlockSkinId = id;
                break;
            case ItemType.Furniture:
                Furnish(id);
                HomeLogic.newUnlockFurnitureId = id;
                break;
        }

        HomeLogic.isPlayAnimation = true;
        HomeLogic.currentUnlockItemType = type;
    }

    // An outfit brings its wearer along.
    private static void Dress(int skinId)
    {
        var npcId = SkinTemplateData.Instance.Tem(skinId)!.NpcId;
        PlayerData.AddNpc(npcId, skinId);
        PlayerData.GetNpcInfo().GetItemInfoById(npcId)!.currentSkinId = skinId;
        PlayerData.GetSkinInfo().AddOwnSkin(skinId);
    }

    /// <summary>
    /// Dress changes both the character and the skin record, so both are written.
    /// </summary>
    private static void SaveWardrobe()
    {
        PlayerData.SaveNpcInfo();
        PlayerData.SaveSkinInfo();
    }

    private static void Furnish(int furnitureId)
    {
        var piece = FurnitureTemplateData.Instance.Tem(furnitureId)!;
        PlayerData.GetFurnitureInfo().AddOwnFurniture(furnitureId);
        PlayerData.SaveFurnitureInfo();

        // The piece's home must already have a record, as the result is used without a check.
        var home = PlayerData.GetHomeInfo().GetHomeItemInfoByHomeId(piece.HomeId)!;
        if (home.GetFurnitureByFurnitureIndex(piece.FurnitureIndex) is not { } spot)
        {
            // A spot that was never furnished has no record yet, so one is added before it
            // receives the piece.
            home.AddHomeFurnitureInfo(spot = new() { furnitureIndex = piece.FurnitureIndex });
        }

        spot.currentFurnitureId = furnitureId;
        PlayerData.SaveHomeInfo();
    }
}
