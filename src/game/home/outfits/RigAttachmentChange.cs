namespace Brambleway.Game.Home.Outfits;

/// <summary>Keeps a character at home in the outfit that the player has chosen for them.</summary>
public sealed class RigAttachmentChange : OutfitSwap
{
    /// <summary>The one that woke last.</summary>
    public static RigAttachmentChange? ins;

    public int currentNpcId;

    public void ChangeAttachmentSlot(int npcId, int skinId)
    {
        if (npcId == currentNpcId)
        {
            PutOn(skinId);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        ins = this;

        // An outfit that was granted a moment ago is put on when its list entry presents it.
        if (PlayerData.GetNpcInfo().GetItemInfoById(currentNpcId) is { } npc
            && npc.currentSkinId != HomeLogic.newUnlockSkinId)
        {
            PutOn(npc.currentSkinId);
        }

        EventListenerManager.RegisterEventListener<int, int>(this, ConstantDefine.CHANGE_SKIN, ChangeAttachmentSlot);
    }

    protected override void OnDestroy() => this.StopListening(ConstantDefine.CHANGE_SKIN);
}
