using Brambleway.Engine.Drawing;

namespace Brambleway.Game.Framework;

/// <summary>The templates that lists, bubbles and effects are made from, loaded once at start-up.</summary>
public static class PreloadResourceData
{
    public static Template iconItemTemplate = null!;
    public static Template dialogItemTemplate = null!;
    public static Template homeDialogItemTemplate = null!;
    public static Template homeFlipDialogItemTemplate = null!;
    public static Template LevelItemTemplate = null!;
    public static Template npcIconItemTemplate = null!;
    public static Template furnitureItemTemplate = null!;
    public static Template npcHeadIconItemTemplate = null!;
    public static Template skinItemTemplate = null!;
    public static Template UnlockEffectTemplate = null!;

    /// <summary>The blank picture for a body part that an outfit leaves out.</summary>
    public static Sprite textureNone = null!;

    /// <summary>The order in which furniture is offered after levels.</summary>
    public static readonly List<string> furniturePopIds = [];

    private static bool _isInit;

    public static void InitData()
    {
        if (_isInit)
        {
            return;
        }

        LoadTemplate();
        LoadDic();
        _isInit = true;
        Log.Info("Preload Finished！！！！");
    }

    internal static void LoadTemplate()
    {
        iconItemTemplate = Load("UI/Prefab/GameViewItem/Icon");
        dialogItemTemplate = Load("Entities/DialogItem");
        homeDialogItemTemplate = Load("Entities/HomeDialogItem");
        homeFlipDialogItemTemplate = Load("Entities/HomeFlipDialogItem");
        LevelItemTemplate = Load("UI/Prefab/LevelViewItem/LevelItem");
        npcIconItemTemplate = Load("UI/Prefab/HomeViewItem/NpcIconItem");
        furnitureItemTemplate = Load("UI/Prefab/HomeViewItem/FurnitureItem");
        npcHeadIconItemTemplate = Load("UI/Prefab/HomeViewItem/NpcHeadIconItem");
        skinItemTemplate = Load("UI/Prefab/HomeViewItem/SkinItem");
        UnlockEffectTemplate = Load("Particles/perfab/Effect_Unlock");
        textureNone = Resources.Load<Sprite>("Skins/cloth000")!;

        // A missing template spoils only the screen that uses it, not the start of the game.
        static Template Load(string path) => Resources.Load<Template>(path)!;
    }

    private static void LoadDic()
    {
        furniturePopIds.Clear();
        furniturePopIds.AddRange(FurnitureTemplateData.Instance.data.Select(furniture => furniture.key));
    }
}
