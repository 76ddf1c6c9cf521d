/*
 * Holds the text as written and treats it as null only when it is unquoted, so a quoted "null"
 * stays a text.
 */
namespace Brambleway.Engine.Data;

/// <summary>A single text, number or flag.</summary>
public sealed class DataScalar(DataSource source, string text, bool isQuoted = false) : DataNode(source)
{
    public string Text => text;

    public bool IsQuoted => isQuoted;

    public bool IsNull => !isQuoted && text is ("" or "~" or "null");

    public override string ToString() => IsNull ? "nothing" : $"'{text}'";
}
