/*
 * Reads straight from the list that it is handed, without a copy, and gives only the count as its
 * text, which is what error messages show.
 */
using System.Collections;

namespace Brambleway.Engine.Data;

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
