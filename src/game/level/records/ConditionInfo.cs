using Brambleway.Engine.Graphs;

namespace Brambleway.Game.Level.Records;

/// <summary>An arrangement that a slot watches for, with the character and the outcome that it brings.</summary>
public sealed class ConditionInfo
{
    /// <summary>Triples, then an optional comment after "//". Without triples the condition always holds.</summary>
    public string conditionContent = "";
    public List<SlotFinishInfo> slotFinishInfoList = [];
    public CharacterOriginalInfo characterOriginalInfo = new();
    public GraphTree? treeController;
    public bool needFlip;
    public bool isFinishCondition;

    /// <summary>The preferences set to 1 when the player leaves the level with this ending.</summary>
    public List<string> saveKeyList = [];
    public string comments = "";

    public void PaddingData() => slotFinishInfoList.AddRange(SlotFinishInfo.ParseAll(conditionContent.Split("//")[0]));

    public void SaveKey()
    {
        GameLogic.currentSaveList.Clear();
        GameLogic.currentSaveList.AddRange(saveKeyList);
    }

    public void StopTreeDialog() => treeController?.Stop();

    /// <summary>Makes this the right-hand twin of a left-hand condition, whose tree "…L" has a twin "…R".</summary>
    public void Copy(ConditionInfo des)
    {
        characterOriginalInfo = new CharacterOriginalInfo();
        characterOriginalInfo.Copy(des.characterOriginalInfo);
        needFlip = des.needFlip;
        isFinishCondition = des.isFinishCondition;
        if (des.treeController is null)
        {
            return;
        }

        var twinName = des.treeController.Owner.Name[..^1] + "R";
        if (Scenes.Find(twinName) is { } twin)
        {
            treeController = twin.Get<GraphTree>();
        }
        else
        {
            Log.Error($"警告，不存在名字为{twinName}的右行为树节点，无法自动挂载。。");
        }
    }
}
