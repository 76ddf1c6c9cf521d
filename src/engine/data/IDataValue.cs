namespace Brambleway.Engine.Data;

/// <summary>A type that has a notation of its own in data files.</summary>
public interface IDataValue<TSelf>
    where TSelf : IDataValue<TSelf>
{
    static abstract TSelf FromData(DataNode node, DataBinder binder);
}
