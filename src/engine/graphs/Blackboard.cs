namespace Brambleway.Engine.Graphs;

/// <summary>The named variables that the tasks of one tree share.</summary>
public sealed class Blackboard : IDataValue<Blackboard>
{
    private readonly Dictionary<string, object?> _values = [];
    private DataBinder? _binder;

    public static Blackboard FromData(DataNode node, DataBinder binder)
    {
        var blackboard = new Blackboard { _binder = binder };
        foreach (var entry in node.AsMap().Entries)
        {
            blackboard.Set(entry.Name, entry.Value);
        }

        return blackboard;
    }

    public void Set<T>(string name, T value) => _values[name] = value;

    public T Get<T>(string name)
    {
        // Data does not say what type a variable has: its first reader does.
        if (_values.GetValueOrDefault(name) is DataNode written && _binder is not null)
        {
            Set(name, _binder.Bind<T>(written));
        }

        return _values.GetValueOrDefault(name) is T value
            ? value
            : throw new KeyNotFoundException($"The blackboard has no {typeof(T).Name} named '{name}'.");
    }
}
