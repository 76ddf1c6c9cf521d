namespace Brambleway.Engine.Data;

/// <summary>Named values, in the order in which they were written.</summary>
public sealed class DataMap(DataSource source, IReadOnlyList<DataEntry> entries) : DataNode(source)
{
    public IReadOnlyList<DataEntry> Entries => entries;

    public DataNode? this[string name]
    {
        get
        {
            for (var i = 0; i < entries.Count; i++)
            {
                if (entries[i].Name == name)
                {
                    return entries[i].Value;
                }
            }

            return null;
        }
    }

    public DataNode Require(string name) => this[name] ?? throw Error($"'{name}' is missing.");

    /// <summary>Refuses any other name, so that a misspelt one is not passed over in silence.</summary>
    public DataMap Allow(params string[] names)
    {
        foreach (var entry in entries.Where(entry => !names.Contains(entry.Name)))
        {
            throw entry.Key.Expected($"one of {string.Join(", ", names)}");
        }

        return this;
    }

    public override string ToString() => "names with values";
}
