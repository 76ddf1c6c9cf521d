namespace Brambleway.Game.Level.Records;

/// <summary>One arrangement that frees a locked icon for as long as it lasts.</summary>
public sealed class UnlockConditionInfo
{
    public string conditionContent = "";
    public int unlockIndex;
    public List<SlotFinishInfo> slotFinishInfoList = [];
    public string comments = "";

    public void PaddingData() => slotFinishInfoList.AddRange(SlotFinishInfo.ParseAll(conditionContent));
}
