/*
 * Shows one furniture spot: OnStart draws the saved piece, or keeps the spot bare for a second
 * before revealing one just unlocked for it, and ChangeFurniture swaps the piece on an event and
 * saves the choice. PieceForHere filters the ids, so a spot reacts only to pieces whose table row
 * names its own room and index. Both paths end in Show, which keeps the pictures, the two object
 * lists and _currentFurnitureId in step.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Graphs;
using Brambleway.Engine.Tweens;
using static Brambleway.Game.Framework.Tables.FurnitureTemplateData;

namespace Brambleway.Game.Home.Spots;

/// <summary>A place in a room that shows the piece of furniture last got for it, or stays bare.</summary>
public sealed class HomeFurnitureController : Component
{
    private const string PictureFolder = "FurnitureSprite/";
    private const float RevealSeconds = 1;

    public int homeId;
    public int furnitureIndex = -1;

    /// <summary>Plays when a new piece arrives.</summary>
    public GraphTree? treeController;

    /// <summary>One for each of a piece's pictures, in order.</summary>
    public List<SpriteView> changeSprites = [];

    /// <summary>Shown only while the spot is bare.</summary>
    public List<SceneObject> OldObjects = [];

    /// <summary>Shown only while it is furnished.</summary>
    public List<SceneObject> newObjects = [];

    /// <summary>
    /// 0 while bare; ChangeFurniture compares against it to ignore a piece already on show.
    /// </summary>
    private int _currentFurnitureId;

    private PlayerData.HomeItemInfo? SavedRoom => PlayerData.GetHomeInfo().GetHomeItemInfoByHomeId(homeId);

    protected override void OnWake() =>
        EventListenerManager.RegisterEventListener<int>(this, ConstantDefine.CHANGE_FURNITURE, ChangeFurniture);

    protected override void OnStart()
    {
        if (PieceForHere(HomeLogic.newUnlockFurnitureId) is { } gift)
        {
            Show(null);
            // The piece is captured here, so the reveal does not depend on newUnlockFurnitureId,
            // which HomeView zeroes at the end of a frame.
            Tween.After(this, RevealSeconds, () =>
            {
                Present(gift);
                HomeLogic.isPlayAnimation = false;
            });
        }
        else
        {
            Show(PieceForHere(SavedRoom?.GetFurnitureIdByFurnitureIndex(furnitureIndex) ?? 0));
        }
    }

    protected override void OnDestroy() => this.StopListening(ConstantDefine.CHANGE_FURNITURE);

    /// <summary>
    /// Null when the table yields no row for the id, or when the row belongs to another spot.
    /// </summary>
    private FurnitureTemplate? PieceForHere(int furnitureId) =>
        FurnitureTemplateData.Instance.Tem(furnitureId) is { } piece
        && piece.HomeId == homeId && piece.FurnitureIndex == furnitureIndex
            ? piece
            : null;

    private void ChangeFurniture(int furnitureId)
    {
        if (furnitureId == _currentFurnitureId || PieceForHere(furnitureId) is not { } piece)
        {
            return;
        }

        Present(piece);
        // A spot with a saved entry has it changed in place; the first piece for a spot adds one.
        if (SavedRoom?.GetFurnitureByFurnitureIndex(furnitureIndex) is { } saved)
        {
            saved.currentFurnitureId = furnitureId;
        }
        else
        {
            SavedRoom?.AddHomeFurnitureInfo(new() { furnitureIndex = furnitureIndex, currentFurnitureId = piece.Id });
        }

        PlayerData.SaveHomeInfo();
    }

    private void Present(FurnitureTemplate piece)
    {
        Show(piece);
        treeController?.Start();
    }

    private void Show(FurnitureTemplate? piece)
    {
        var furnished = piece is not null;
        _currentFurnitureId = piece?.Id ?? 0;
        changeSprites.ForEach(view => view.Enabled = furnished);
        // Names pair with views by position and Zip stops at the shorter: "a,b" with three views
        // sets two, and a bare spot sets none.
        foreach (var (view, name) in changeSprites.Zip(piece?.Sprite.Split(',') ?? []))
        {
            view.Sprite = Resources.Require<Sprite>(PictureFolder + name);
            view.Sprite.Prepare();
        }

        newObjects.ForEach(part => part.Active = furnished);
        OldObjects.ForEach(part => part.Active = !furnished);
    }
}
