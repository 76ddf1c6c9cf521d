using Brambleway.Game.Level.Results;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Home;

// What the result screen and its popups leave here for the home to find. Nothing of it is saved.
public sealed partial class HomeLogic
{
    public static readonly TimeRecord stayTime = new();

    public static bool isFromLevel;

    /// <summary>Chooses the panel that the home screen opens with.</summary>
    public static ItemType currentUnlockItemType = ItemType.Npc;

    public static bool isGuide;

    /// <summary>Set by whoever grants an item, and cleared when the item has been presented.</summary>
    public static bool isPlayAnimation;

    public static int newHomeOpenId;

    /// <summary>The item that a popup has just granted, or 0; the home screen clears it.</summary>
    public static int newUnlockNpcId, newUnlockFurnitureId, newUnlockSkinId;

    public static bool isForbidControl => isPlayAnimation || isGuide;

    private static bool HasGift => newUnlockNpcId > 0 || newUnlockFurnitureId > 0 || newUnlockSkinId > 0;
}
