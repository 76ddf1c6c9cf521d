using Brambleway.Engine.Drawing;
using Brambleway.Engine.Graphs;
using Brambleway.Engine.Physics;
using Brambleway.Engine.Rigs;
using static Brambleway.Game.Framework.ConstantDefine;

namespace Brambleway.Game.Home.Spots;

/// <summary>A place in a room for one character, who keeps busy there and says something now and then.</summary>
public sealed class HomeSlotController : Component
{
    private const string FigureFolder = "rigs/Home/";

    /// <summary>What the occupant does here.</summary>
    public GraphTree? treeController;

    public int homeId;
    public int slotIndex = -1;
    public float dialogOffsetX;
    public float dialogOffsetY = 2;
    public bool dialogIsFlip;

    private SceneObject _iconNode = null!;
    private SpriteView _frameMesh = null!;
    private SpriteView _arrowMesh = null!;
    private SceneObject? _currentNpcObject;
    private SceneObject? _currentDialogItem;
    private int _currentNpcId;
    private float _dialogInterval;
    private float _currentTime;

    /// <summary>Null while the player does not own the room.</summary>
    private PlayerData.HomeItemInfo? SavedRoom => PlayerData.GetHomeInfo().GetHomeItemInfoByHomeId(homeId);

    /// <summary>The spot at a point of the scene, if there is one.</summary>
    public static HomeSlotController? At(Vector3 point) =>
        Probe.At(point.Flat(), 1 << Layers.DropTarget)?.Get<HomeSlotController>();

    /// <summary>Readies the pictures of a character who is about to be put down.</summary>
    public static void Prepare(int npcId) =>
        Rig.Prepare(Resources.Require<Template>(FigureFolder + NpcTemplateData.Instance.Tem(npcId)!.Template));

    /// <summary>Brings a character here, from wherever they stood before.</summary>
    public void SetCharacter(int npcId)
    {
        if (npcId == _currentNpcId)
        {
            return;
        }

        HomeLogic.Instanse.characterSetCount++;
        HomeLogic.Instanse.SetOtherSlot(this, npcId);
        OnlySetCurrentCharacter(npcId);
    }

    /// <summary>Shows and saves a character without looking at the other spots.</summary>
    public void OnlySetCurrentCharacter(int npcId)
    {
        RemoveCharacter();
        CreateCharacter(npcId);
        Save();
    }

    public void ClearSlot()
    {
        RemoveCharacter();
        SetArrowNodeVisible(true);
        Save();
    }

    public void SetArrowNodeVisible(bool enable) => _frameMesh.Enabled = _arrowMesh.Enabled = enable;

    /// <summary>0 while the spot is empty.</summary>
    public int GetCurrentNpcId() => _currentNpcId;

    public string GetSpriteName() => NpcTemplateData.Instance.Tem(_currentNpcId)?.Icon ?? "";

    protected override void OnWake()
    {
        _iconNode = Owner.Require("Icon");
        _frameMesh = Owner.Require("Frame").Require<SpriteView>();
        _arrowMesh = Owner.Require("Frame/Arrow").Require<SpriteView>();
        EventListenerManager.RegisterEventListener<bool>(this, SET_EMPTY_SLOT_VISIBLE, SetEmptySlotVisible);
    }

    protected override void OnStart()
    {
        SetArrowNodeVisible(SavedRoom is not null);
        if (SavedRoom?.GetSlotBySlotIndex(slotIndex) is { } saved)
        {
            CreateCharacter(saved.currentNpcId);
        }
    }

    protected override void OnUpdate()
    {
        if (_currentNpcId <= 0)
        {
            return;
        }

        _currentTime += GameTime.Delta;
        if (_currentTime >= _dialogInterval)
        {
            _currentTime = 0;
            ShowBubble();
        }
    }

    protected override void OnDestroy() => this.StopListening(SET_EMPTY_SLOT_VISIBLE);

    private void SetEmptySlotVisible(bool visible)
    {
        if (_currentNpcId <= 0 && SavedRoom is not null)
        {
            SetArrowNodeVisible(visible);
        }
    }

    private void CreateCharacter(int npcId)
    {
        // A save from another version may name somebody who is not in the table.
        if (NpcTemplateData.Instance.Tem(npcId) is not { } npc)
        {
            return;
        }

        _currentNpcId = npcId;
        _currentNpcObject = Resources.Require<Template>(FigureFolder + npc.Template).Create(_iconNode);
        SetArrowNodeVisible(false);
        treeController?.Start();
        _currentTime = Dice.Between(npcDialogDefaultTimeMin, npcDialogDefaultTimeMax + 1);
        _dialogInterval = Dice.Between(npcDialogIntervalMin, npcDialogIntervalMax + 1);
    }

    private void RemoveCharacter()
    {
        _currentNpcId = 0;
        treeController?.Stop();

        // At once, because the tree acts on the anchor's first child and a successor may follow in this frame.
        if (_currentNpcObject.IsAlive())
        {
            _currentNpcObject.DestroyNow();
        }

        if (_currentDialogItem.IsAlive())
        {
            _currentDialogItem.Destroy();
        }

        _currentNpcObject = _currentDialogItem = null;
    }

    private void Save()
    {
        if (SavedRoom is not { } room)
        {
            return;
        }

        if (_currentNpcId <= 0)
        {
            room.RemoveHomeSlotInfo(slotIndex);
        }
        else if (room.GetSlotBySlotIndex(slotIndex) is { } saved)
        {
            saved.currentNpcId = _currentNpcId;
        }
        else
        {
            room.AddHomeSlotInfo(new() { slotIndex = slotIndex, currentNpcId = _currentNpcId });
        }

        PlayerData.SaveHomeInfo();
    }

    private void ShowBubble()
    {
        var key = $"{homeId}_{slotIndex}_{_currentNpcId}_{Dice.Between(1, npcDialogCount + 1)}";
        if (DialogueTemplateData.Instance.Tem(key) is not { } line)
        {
            return;
        }

        var template = dialogIsFlip
            ? PreloadResourceData.homeFlipDialogItemTemplate
            : PreloadResourceData.homeDialogItemTemplate;
        _currentDialogItem = template.Create(_iconNode.Parent);
        _currentDialogItem.Name = SpeechBubble.NodeName;
        _currentDialogItem.LocalPosition = new Vector3(dialogOffsetX, dialogOffsetY, 0);
        _currentDialogItem.Require<HomeDialogController>()
            .SetData(line.Content, _iconNode, false, npcDialogDuration, dialogOffsetX, dialogOffsetY, false);
    }
}
