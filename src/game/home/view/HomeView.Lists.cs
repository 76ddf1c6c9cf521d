/*
 * Fills and scrolls the view's lists of characters, furniture, outfit owners and outfits. The
 * public refreshes work out what to show and give ViewItemRefreshHelper a Generate method, which
 * adds an entry through AddEntry, and a private Refresh method, which refills one. Outfit ids come
 * from the owner's head icon, so head icons have to be refreshed before outfits. The arrows move
 * the character list by _scrollViewUnit, and NpcHeadDragCheck, run from OnUpdate, hides an arrow
 * near its end of the list.
 */
using System.Globalization;
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;
using Brambleway.Game.Home.Items;
using static Brambleway.Game.Framework.PreloadResourceData;

namespace Brambleway.Game.Home.View;

public sealed partial class HomeView
{
    private const float PageSeconds = 0.2f;
    private const int FramesPerArrowCheck = 3;

    public SceneObject npcContentNode = null!;
    public SceneObject furnitureContentNode = null!;
    public SceneObject npcHeadIconItemContentNode = null!;
    public SceneObject skinContentNode = null!;
    public UiScrollView npcScrollView = null!;
    public UiScrollView skinScrollView = null!;
    public UiScrollView furnitureScrollView = null!;
    public SceneObject allFurnitureUnlockTip = null!;
    public SceneObject npcLeftPageBtn = null!;
    public SceneObject npcRightPageBtn = null!;

    private readonly List<NpcIconItem> _npcIconItemList = [];
    private readonly List<FurnitureItem> _furnitureItemList = [];
    private readonly List<NpcHeadIconItem> _npcHeadIconItemList = [];
    private readonly List<SkinItem> _skinItemList = [];

    /// <summary>Every character's id, in the order of the list.</summary>
    private readonly List<int> _npcIndexList = [];

    /// <summary>
    /// Scroll distance of one arrow click, set in OnWake, where 0 to 1 is the whole list.
    /// </summary>
    private float _scrollViewUnit;
    private Tween? _npcScrollMoveTween;
    private int _currentRate;
    private int _currentSkinViewSelectNpcId = 1;

    /// <summary>The character whose outfits are listed.</summary>
    public int currentSkinViewSelectNpcId
    {
        get => _currentSkinViewSelectNpcId;
        set
        {
            if (value == _currentSkinViewSelectNpcId)
            {
                return;
            }

            // Stored first, because RefreshSkinItem reads it twice: for the outfit ids and,
            // through SelectedNpc, for their owner.
            _currentSkinViewSelectNpcId = value;
            RefreshNpcHeadIconItem();
            RefreshSkinItem();
            ResetSkinViewPos();
        }
    }

    private static List<PlayerData.NpcItemInfo> OwnedNpcs => PlayerData.GetNpcInfo().ownNpcList;

    private PlayerData.NpcItemInfo SelectedNpc => PlayerData.GetNpcInfo().GetItemInfoById(_currentSkinViewSelectNpcId)!;

    public void RefreshNpcIconItem() =>
        ViewItemRefreshHelper.RefreshItem(_npcIconItemList, _npcIndexList, GenerateNpcItem, RefreshNpcItem);

    public void RefreshFurnitureItem(bool needResetPos)
    {
        var owned = PlayerData.GetFurnitureInfo().ownFurnitureList;
        // False sorts before true and OrderBy is stable, so pieces not yet owned come first: 4, 5,
        // 6 with 4 owned gives 5, 6, 4.
        var pieces = ReadIds(Home.currentHomeItemConfig.FurnitureIds).OrderBy(owned.Contains).ToList();
        // TrueForAll holds for an empty list, so without this test a room with no furniture would
        // claim that all of it is unlocked.
        if (pieces.Count > 0)
        {
            allFurnitureUnlockTip.Active = pieces.TrueForAll(owned.Contains);
        }

        ViewItemRefreshHelper.RefreshItem(_furnitureItemList, pieces, GenerateFurnitureItem, RefreshFurnitureItem);
        if (needResetPos)
        {
            furnitureScrollView.HorizontalPosition = 0;
        }
    }

    public void RefreshNpcHeadIconItem()
    {
        // Carries positions in OwnedNpcs rather than ids; the generate and refresh methods turn
        // each back into a character.
        var withOutfits = Enumerable.Range(0, OwnedNpcs.Count).Where(i => OwnedNpcs[i].CheckHaveSkinChange()).ToList();
        ViewItemRefreshHelper.RefreshItem(
            _npcHeadIconItemList, withOutfits, GenerateNpcHeadIconItem, RefreshNpcHeadIconItem);
    }

    public void RefreshSkinItem()
    {
        // With no head icon for the character the id text is empty, and the list is refreshed with
        // no outfits.
        var outfits = ReadIds(GetNpcHeadIconItemById(_currentSkinViewSelectNpcId)?.GetConfig().SkinIds ?? "");
        ViewItemRefreshHelper.RefreshItem(_skinItemList, outfits, GenerateSkinItem, RefreshSkinItem);
    }

    /// <summary>
    /// -1 when the outfit is not in the list at present.
    /// </summary>
    public int GetSkinIndexById(int id) => _skinItemList.FindIndex(item => item.GetSkinId() == id);

    public NpcHeadIconItem? GetNpcHeadIconItemById(int id) => _npcHeadIconItemList.Find(item => item.GetNpcId() == id);

    public void ResetSkinViewPos() => skinScrollView.HorizontalPosition = 0;

    public void ResortNpcList() => CommonHelper.QuickSort(_npcIndexList, 0, _npcIndexList.Count - 1);

    /// <summary>
    /// Splitting "" would give one empty piece, which int.Parse rejects, so that case is answered
    /// first; "4,7" becomes 4 and 7.
    /// </summary>
    private static List<int> ReadIds(string ids) =>
        ids == "" ? [] : [.. ids.Split(',').Select(id => int.Parse(id, CultureInfo.InvariantCulture))];

    private static void RefreshNpcItem(NpcIconItem item, int id) => item.Refresh(id);

    private static void RefreshFurnitureItem(FurnitureItem item, int id) => item.Refresh(id);

    private static void RefreshNpcHeadIconItem(NpcHeadIconItem item, int i) => item.Refresh(OwnedNpcs[i].npcId);

    private void RefreshSkinItem(SkinItem item, int skinId) => item.Refresh(skinId, SelectedNpc);

    private void GenerateNpcItem(int id) => MakeDraggable(
        AddEntry(_npcIconItemList, npcIconItemTemplate, npcContentNode, ConstantDefine.homeItemScale, id));

    private void GenerateFurnitureItem(int id) =>
        AddEntry(_furnitureItemList, furnitureItemTemplate, furnitureContentNode, ConstantDefine.homeItemScale, id);

    private void GenerateNpcHeadIconItem(int i) => AddEntry(
        _npcHeadIconItemList, npcHeadIconItemTemplate, npcHeadIconItemContentNode, Vector3.One, OwnedNpcs[i].npcId);

    private void GenerateSkinItem(int skinId) =>
        AddEntry(_skinItemList, skinItemTemplate, skinContentNode, Vector3.One, skinId, SelectedNpc);

    private SceneObject AddEntry<T>(
        List<T> list, Template template, SceneObject parent, Vector3 scale, params object[] data)
        where T : ListEntry
    {
        var entry = template.Create(parent).Require<T>();
        entry.Owner.LocalScale = scale;
        // The view goes first in the array, ahead of the entry's own data: an outfit gets the
        // view, its skin id and its owner.
        entry.SetData([this, .. data]);
        list.Add(entry);
        return entry.Owner;
    }

    private void OnNpcLeftPage(SceneObject clicked) => StepNpcList(-_scrollViewUnit);

    private void OnNpcRightPage(SceneObject clicked) => StepNpcList(_scrollViewUnit);

    private void StepNpcList(float step)
    {
        // A running move is stopped first, or both would write the position. With a unit of 0.1, a
        // step right from 0.95 is held at 1.
        _npcScrollMoveTween?.Kill();
        var target = Math.Clamp(npcScrollView.HorizontalPosition + step, 0, 1);
        _npcScrollMoveTween = Scroll(npcScrollView, target, PageSeconds);
    }

    private Tween Scroll(UiScrollView list, float position, float seconds) =>
        Tween.Value(this, () => list.HorizontalPosition, value => list.HorizontalPosition = value, position, seconds);

    private void NpcHeadDragCheck()
    {
        if (++_currentRate < FramesPerArrowCheck)
        {
            return;
        }

        _currentRate = 0;
        var position = npcScrollView.HorizontalPosition;
        // With 11 characters the unit is 0.1: the left arrow goes at 0.05 or less, the right one
        // at 0.9 or more, and in between both show.
        if (position <= _scrollViewUnit / 2)
        {
            npcLeftPageBtn.Active = false;
        }
        else if (position >= 1 - _scrollViewUnit)
        {
            npcRightPageBtn.Active = false;
        }
        else
        {
            npcLeftPageBtn.Active = npcRightPageBtn.Active = true;
        }
    }
}
