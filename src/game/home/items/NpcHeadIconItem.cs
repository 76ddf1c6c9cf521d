/*
 * Shows one character's icon and marks it when that character is the one selected on the home
 * screen. A tap only writes the id to the home screen, and is ignored while control is forbidden.
 */
namespace Brambleway.Game.Home.Items;

/// <summary>A character in the outfit panel's selector; a tap lists their outfits.</summary>
public sealed class NpcHeadIconItem : ListEntry
{
    public SceneObject selectNode = null!;

    private int _npcId;
    private NpcTemplateData.NpcTemplate _config = null!;

    public override void Refresh(params object[] args)
    {
        Owner.Active = true;
        _npcId = (int)args[0];
        _config = NpcTemplateData.Instance.Tem(_npcId)!;
        ShowPicture(iconImg, IconFolder + _config.Icon);
        // The mark is worked out here alone, so it follows a new selection only when the entry is
        // refreshed.
        selectNode.Active = _npcId == _owner.currentSkinViewSelectNpcId;
    }

    public NpcTemplateData.NpcTemplate GetConfig() => _config;

    public int GetNpcId() => _npcId;

    protected override void OnWake() => EventHandle.RegistEvent<EventHandle.Click>(iconImg.Owner, OnClick);

    private void OnClick(SceneObject clicked)
    {
        if (!HomeLogic.isForbidControl)
        {
            _owner.currentSkinViewSelectNpcId = _npcId;
        }
    }
}
