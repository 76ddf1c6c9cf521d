using System.Collections;
using System.Globalization;

namespace Brambleway.Engine.Data;

/// <summary>Where a piece of data was written.</summary>
public readonly record struct DataSource(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}

/// <summary>A mistake in a data file, reported with its file and line.</summary>
public sealed class DataException(DataSource source, string problem) : Exception($"{source}: {problem}");

/// <summary>A value of a data file that remembers where it was written.</summary>
public abstract class DataNode(DataSource source) : IResource<DataNode>
{
    public static IReadOnlyList<string> Extensions { get; } = [".yaml"];

    public DataSource Source => source;

    public static DataNode Load(ResourceFile file) => file.ReadData();

    public DataException Error(string problem) => new(source, problem);

    public DataException Expected(string what) => Error($"expected {what}, found {this}.");

    public DataMap AsMap() => this switch
    {
        DataMap map => map,
        DataScalar { IsNull: true } => new DataMap(source, []),
        _ => throw Expected("names with values"),
    };

    public DataList AsList() => this switch
    {
        DataList list => list,
        DataScalar { IsNull: true } => new DataList(source, []),
        _ => throw Expected("a list"),
    };

    public string AsText() => this is DataScalar scalar ? scalar.Text : throw Expected("a text");

    public bool AsFlag() => bool.TryParse(Word, out var flag) ? flag : throw Expected("true or false");

    public int AsInt() =>
        int.TryParse(Word, CultureInfo.InvariantCulture, out var number) ? number : throw Expected("a whole number");

    public float AsFloat() => (float)AsDouble();

    public double AsDouble() =>
        double.TryParse(Word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Expected("a number");

    public float[] AsNumbers(int fewest, int most) =>
        this is DataList list && list.Count >= fewest && list.Count <= most
            ? [.. list.Select(item => item.AsFloat())]
            : throw Expected(fewest == most ? $"a list of {most} numbers" : $"a list of {fewest} to {most} numbers");

    private string? Word => (this as DataScalar)?.Text;
}

/// <summary>A single text, number or flag.</summary>
public sealed class DataScalar(DataSource source, string text, bool isQuoted = false) : DataNode(source)
{
    public string Text => text;

    public bool IsQuoted => isQuoted;

    public bool IsNull => !isQuoted && text is ("" or "~" or "null");

    public override string ToString() => IsNull ? "nothing" : $"'{text}'";
}

/// <summary>Values in order.</summary>
public sealed class DataList(DataSource source, IReadOnlyList<DataNode> items)
    : DataNode(source), IReadOnlyList<DataNode>
{
    public int Count => items.Count;

    public DataNode this[int index] => items[index];

    public IEnumerator<DataNode> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"a list of {Count}";
}

/// <summary>One name of a map, with its value.</summary>
public readonly record struct DataEntry(DataScalar Key, DataNode Value)
{
    public string Name => Key.Text;
}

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
