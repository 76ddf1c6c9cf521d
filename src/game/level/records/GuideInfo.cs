namespace Brambleway.Game.Level.Records;

/// <summary>One step of a guide: the icon to drag and the slot to drop it on, both counted from 1.</summary>
public sealed class GuideInfo
{
    public int iconIndex;
    public int slotIndex;
}
