/*
 * Runs the home screen's three panels, of which ShowOnly leaves one active, and its buttons. Init
 * picks the panel by the kind of item just unlocked, fits the page to the room in view, then
 * starts the guide if it is on and the routines that bring new items into view. OnUpdate checks
 * the list arrows and the drag between spots. HomeLogic holds which room is current, so paging
 * changes it there first and redraws from it afterwards.
 */
using Brambleway.Engine.Ui;
using Brambleway.Game.Level.Results;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Home.View;

/// <summary>The interface over the rooms: characters, furniture or outfits, paging and the ways out.</summary>
public sealed partial class HomeView : BaseView
{
    public SceneObject npcViewNode = null!;
    public SceneObject furnitureViewNode = null!;
    public SceneObject skinViewNode = null!;
    public SceneObject backBtn = null!;
    public SceneObject skinBtn = null!;
    public SceneObject furnitureBtn = null!;
    public SceneObject leftPageFlag = null!;
    public SceneObject rightPageFlag = null!;
    public SceneObject lockInfoNode = null!;
    public UiText unlockTipTxt = null!;
    public SceneObject furnitureBackBtn = null!;
    public SceneObject skinBackBtn = null!;
    public SceneObject nextLevelBtn = null!;

    /// <summary>
    /// The panel last picked by ShowOnly; RefreshHomeData hides it while the room in view is
    /// locked.
    /// </summary>
    private SceneObject? _currentViewNode;

    private static HomeLogic Home => HomeLogic.Instanse;

    public override void Init(object[] args)
    {
        UIManager.OpenWindow<CoinView>();
        HomeLogic.isFromLevel = false;
        switch (HomeLogic.currentUnlockItemType)
        {
            case ItemType.Furniture:
                ShowFurnitureNode();
                break;
            case ItemType.Skin:
                ShowSkinNode();
                break;
            case ItemType.Npc:
                ShowNpcNode();
                break;
        }

        // Must follow the switch: ShowOnly has just activated a panel, and this hides it again if
        // the room is locked.
        RefreshHomeData();
        // Used up here, so that the next opening starts on the characters unless something sets it
        // again.
        HomeLogic.currentUnlockItemType = ItemType.Npc;
        if (HomeLogic.isGuide)
        {
            BeginGuide();
        }

        StartRoutine(LocationHomePos());
        StartRoutine(LocationNpcHeadPos());
        StartRoutine(LocationFurniturePos());
        StartRoutine(LocationSkinPos());
    }

    /// <summary>Shows the page buttons of the room in view, and either the panel or why the room is locked.</summary>
    public void RefreshHomeData()
    {
        var number = Home.currentFloorNumber;
        // With 5 rooms the left button shows on 2 to 5 and the right one on 1 to 4.
        leftPageFlag.Active = number > 1;
        rightPageFlag.Active = number <= 1 || number < HomeItemTemplateData.Instance.data.Length;

        var owned = Home.CheckCurrentHomeUnlock();
        var room = Home.currentHomeItemConfig;
        // Assigns nothing while no panel has been picked.
        _currentViewNode?.Active = owned;
        lockInfoNode.Active = !owned;
        // A room whose furniture list is empty is announced as coming, with no level named.
        unlockTipTxt.Text = room.FurnitureIds == ""
            ? "Coming soon..."
            : $"Unlock after <color=#ff0000>Level {room.UnlockLevel}</color>";
    }

    /// <summary>The room's place from the left, counted from 1, or -1.</summary>
    public int GetHomeIndexByHomeId(int id) =>
        Array.FindIndex(HomeItemTemplateData.Instance.data, room => room.Id == id) is >= 0 and var index
            ? index + 1
            : -1;

    protected override void OnWake()
    {
        OnClickWhenFree(backBtn, OnBack);
        OnClickWhenFree(skinBtn, OnSkin);
        OnClickWhenFree(furnitureBtn, OnFurniture);
        OnClickWhenFree(leftPageFlag, OnLeftPage);
        OnClickWhenFree(rightPageFlag, OnRightPage);
        OnClickWhenFree(nextLevelBtn, OnNext);
        OnClickWhenFree(npcLeftPageBtn, OnNpcLeftPage);
        OnClickWhenFree(npcRightPageBtn, OnNpcRightPage);
        EventHandle.RegistEvent<EventHandle.Click>(furnitureBackBtn, OnFurnitureBack);
        EventHandle.RegistEvent<EventHandle.Click>(skinBackBtn, OnSkinBack);

        _guideImg = guideNode.Require<UiImage>();
        _npcIndexList.AddRange(NpcTemplateData.Instance.data.Select(npc => npc.Id));
        // With 11 characters a step is 1 / 10, as there are ten gaps between eleven entries.
        _scrollViewUnit = 1f / (_npcIndexList.Count - 1);
        // The guide and the scroll to a new character look up places in this list, so its order
        // has to match the entries shown.
        ResortNpcList();
    }

    protected override void OnUpdate()
    {
        NpcHeadDragCheck();
        DragCheck();
    }

    /// <summary>
    /// The flag is read at each click, not when the button is registered, so control can be
    /// withdrawn and given back at any time.
    /// </summary>
    private static void OnClickWhenFree(SceneObject button, Action<SceneObject> handler) =>
        EventHandle.RegistEvent<EventHandle.Click>(button, clicked =>
        {
            if (!HomeLogic.isForbidControl)
            {
                handler(clicked);
            }
        });

    private void OnBack(SceneObject clicked)
    {
        Home.LeaveRoom();
        ScenesApiManager.ShowStartView = true;
        ScenesApiManager.Instance.LoadSceneByIndex(PlayerData.CurrentLevelIndex);
    }

    private void OnNext(SceneObject clicked)
    {
        Home.LeaveRoom();
        CommonHelper.ToNextLevel(StarforgeHelper.LevelStartType.Home);
    }

    private void OnSkin(SceneObject clicked) => ShowSkinNode();

    private void OnFurniture(SceneObject clicked) => ShowFurnitureNode();

    private void OnFurnitureBack(SceneObject clicked) => ShowNpcNode();

    private void OnSkinBack(SceneObject clicked) => ShowNpcNode();

    private void OnLeftPage(SceneObject clicked) => TurnPage(Home.ToLeftPage);

    private void OnRightPage(SceneObject clicked) => TurnPage(Home.ToRightPage);

    private void TurnPage(Action turn)
    {
        turn();
        RefreshHomeData();
        // The new room has its own pieces, so the list is refilled and scrolled back to its start.
        RefreshFurnitureItem(true);
    }

    private void ShowNpcNode()
    {
        npcLeftPageBtn.Active = false;
        npcRightPageBtn.Active = true;
        // ShowOnly has to come before the refresh, so that new entries are made under an active
        // panel and wake.
        ShowOnly(npcViewNode);
        RefreshNpcIconItem();
    }

    private void ShowSkinNode()
    {
        ShowOnly(skinViewNode);
        RefreshNpcHeadIconItem();
        RefreshSkinItem();
    }

    private void ShowFurnitureNode()
    {
        ShowOnly(furnitureViewNode);
        RefreshFurnitureItem(true);
    }

    private void ShowOnly(SceneObject panel)
    {
        foreach (var other in new[] { npcViewNode, furnitureViewNode, skinViewNode })
        {
            other.Active = other == panel;
        }

        SetNextBtnPos(panel);
    }

    /// <summary>
    /// Each panel needs a ButtonPos node, which marks where the shared next-level button goes.
    /// </summary>
    private void SetNextBtnPos(SceneObject node)
    {
        _currentViewNode = node;
        nextLevelBtn.Position = node.Require("ButtonPos").Position;
    }
}
