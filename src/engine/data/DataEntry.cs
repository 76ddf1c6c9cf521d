namespace Brambleway.Engine.Data;

/// <summary>One name of a map, with its value.</summary>
public readonly record struct DataEntry(DataScalar Key, DataNode Value)
{
    public string Name => Key.Text;
}
