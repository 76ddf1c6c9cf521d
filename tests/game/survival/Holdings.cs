/*
 * Takes a snapshot of the player's coins, progress, watched videos and items, and looks up what an
 * item costs. The ledger compares two snapshots to find out what a frame changed.
 */
using Brambleway.Game.Level.Results;

namespace Brambleway.Game.Tests.Survival;

/// <summary>All that the player has at one moment.</summary>
internal sealed record Holdings(int Coins, int Progress, int Videos, (ItemType Kind, int Id)[] Items)
{
    /// <summary>
    /// The lists are copied into a new array, so a snapshot keeps its items when the player gains
    /// more. Characters come before outfits, an order on which the ledger relies.
    /// </summary>
    public static Holdings Now => new(
        PlayerData.CoinCount,
        Player.Progress,
        PlayerData.WatchRewardVideoCount,
        [
            .. PlayerData.GetNpcInfo().ownNpcList.Select(npc => (ItemType.Npc, npc.npcId)),
            .. PlayerData.GetSkinInfo().ownSkinList.Select(id => (ItemType.Skin, id)),
            .. PlayerData.GetFurnitureInfo().ownFurnitureList.Select(id => (ItemType.Furniture, id)),
        ]);

    /// <summary>In coins; 0 for what costs a video.</summary>
    public static int PriceOf((ItemType Kind, int Id) item) => item.Kind switch
    {
        ItemType.Npc => NpcTemplateData.Instance.Tem(item.Id)!.Price_AB,
        ItemType.Skin => SkinTemplateData.Instance.Tem(item.Id)!.Price,
        _ => FurnitureTemplateData.Instance.Tem(item.Id)!.Price,
    };
}
