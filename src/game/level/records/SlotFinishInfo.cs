namespace Brambleway.Game.Level.Records;

/// <summary>The demand that one slot hold a certain icon, or with the value 0 that it be empty.</summary>
public sealed class SlotFinishInfo
{
    public int sceneId = -1;
    public int slotIndex = -1;
    public int slotValue = -1;

    /// <summary>Reads triples such as "1,1,2;1,2,0". An empty text has none.</summary>
    public static IEnumerable<SlotFinishInfo> ParseAll(string content) =>
        content.Length == 0 ? [] : content.Split(';').Select(Parse);

    /// <summary>Whether the level's arrangement meets every one of them.</summary>
    public static bool AllHold(List<SlotFinishInfo> triples)
    {
        foreach (var triple in triples)
        {
            if (GameLogic.dataDic[triple.sceneId][triple.slotIndex] != triple.slotValue)
            {
                return false;
            }
        }

        return true;
    }

    private static SlotFinishInfo Parse(string triple) => triple.Split(',') is [var scene, var slot, var value, ..]
        ? new() { sceneId = Numbers.Parse(scene), slotIndex = Numbers.Parse(slot), slotValue = Numbers.Parse(value) }
        : throw new FormatException($"'{triple}' is not a scene, a slot and a value.");
}
