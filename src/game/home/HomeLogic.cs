using Brambleway.Engine.Drawing;
using Brambleway.Game.Home.Spots;
using Brambleway.Game.Home.View;
using Brambleway.Game.Level.Records;
using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Home;

/// <summary>Runs the home scene: lays out the rooms, pages between them and keeps the first visit's guide.</summary>
public sealed partial class HomeLogic : Component
{
    private const string RoomFolder = "Entities/HomeSceneObject/";

    private static HomeLogic _ins = null!;

    public SceneObject homeNode = null!;
    public List<GuideInfo> guideInfoList = [];

    /// <summary>The room in view, counted from 1.</summary>
    public int currentFloorNumber = 1;

    public int currentGuideIndex;

    /// <summary>How many times a character has been put on a spot during this visit.</summary>
    public int characterSetCount;

    private readonly List<SceneObject> _homeObjList = [];
    private HomeSlotController[] _homeSlots = [];

    public static HomeLogic Instanse => _ins;

    public HomeItemTemplateData.HomeItemTemplate currentHomeItemConfig =>
        HomeItemTemplateData.Instance.Tem(_homeObjList[currentFloorNumber - 1].Name)!;

    public bool CheckCurrentHomeUnlock() => PlayerData.GetHomeInfo().CheckHomeIsOwn(currentHomeItemConfig.Id);

    public bool CheckCurrentHomeIsNew() => currentHomeItemConfig.Id < newHomeOpenId;

    /// <summary>The room in which the character stands, or 0.</summary>
    public int GetNpcInHomeIdByNpcId(int id) =>
        Array.Find(_homeSlots, slot => slot.GetCurrentNpcId() == id)?.homeId ?? 0;

    public HomeSlotController[] GetSlots() => _homeSlots;

    /// <summary>Frees a character for a spot: the place they leave gets that spot's occupant, or falls empty.</summary>
    public void SetOtherSlot(HomeSlotController currentSlot, int newNpcId)
    {
        var displaced = currentSlot.GetCurrentNpcId();
        foreach (var slot in _homeSlots.Where(slot => slot != currentSlot && slot.GetCurrentNpcId() == newNpcId))
        {
            if (displaced > 0)
            {
                slot.OnlySetCurrentCharacter(displaced);
            }
            else
            {
                slot.ClearSlot();
            }
        }
    }

    public GuideInfo GetCurrentGuideInfo() => guideInfoList[currentGuideIndex];

    public bool CheckGuideIsOver() => currentGuideIndex >= guideInfoList.Count;

    public void LeaveRoom() => StarforgeHelper.TrackRoom(HomeAction.Leave, characterSetCount);

    protected override void OnWake() => _ins = this;

    protected override void OnStart()
    {
        characterSetCount = 0;
        Voice.ChooseMusic(Voice.UsualMusic);
        StarforgeHelper.TrackRoom(HomeAction.Enter, 0);
        stayTime.StartRecord();
        currentFloorNumber = 1;
        CreateRooms();
        _homeSlots = [.. homeNode.GetAllInChildren<HomeSlotController>()];
        UIManager.GetWindow<FadeView>()?.Hide(() => UIManager.OpenWindow<HomeView>());
        AdsManager.HideBanner();

        // A gift opens another list or another room than the guide points at, so the guide waits for a plain visit.
        if (PlayerData.GetHomeInfo().GetOwnHomeCount() > 0 && !PlayerData.GetHomeGuideFinish() && !HasGift)
        {
            isGuide = guideInfoList.Count > 0;
            PlayerData.SetHomeGuideFinish();
        }
    }

    private void CreateRooms()
    {
        _homeObjList.Clear();
        foreach (var record in HomeItemTemplateData.Instance.data)
        {
            var room = Resources.Require<Template>(RoomFolder + record.ResourceName).Create(homeNode);
            room.Name = record.key;
            room.Position = Vector3.UnitX * _spacing * _homeObjList.Count;
            if (_homeObjList.Count == 0)
            {
                _spacing = 2 * room.Require("RightBound").Position.X;
            }

            _homeObjList.Add(room);

            // So that the first swipe does not wait for the next room to be painted.
            foreach (var view in room.GetAllInChildren<SpriteView>())
            {
                view.Sprite?.Prepare();
            }
        }

        _flipLength = MathF.Abs(_spacing * _flipRate);
        _leftPosX = _homeObjList[0].Position.X;
        _rightPosX = _homeObjList[^1].Position.X;
        _lerpPos = _homeObjList[0].Position with { Z = CameraZ };
    }
}
