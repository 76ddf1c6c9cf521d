using Brambleway.Engine.Rigs;

namespace Brambleway.Game.Home.Outfits;

/// <summary>For trying out a drawing: makes its figure run on the spot in one outfit.</summary>
public sealed class SkinTestChange : OutfitSwap
{
    /// <summary>The one that woke last.</summary>
    public static SkinTestChange? ins;

    public int currentSkinId;

    public void ChangeAttachmentSlot(int skinId) => PutOn(skinId);

    protected override void OnWake()
    {
        base.OnWake();
        ins = this;
        PreloadResourceData.InitData();
        Owner.Require<Animator>().Play("Runner");
        PutOn(currentSkinId);
    }
}
