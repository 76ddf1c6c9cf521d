/*
 * Turns parsed values into what the caller needs, or throws a DataException that carries the
 * value's own place. Numbers and flags are parsed only on request, from the scalar's text by way
 * of Word, so quoting makes no difference to them. An unquoted null counts as an empty map or
 * list, but AsText gives it back as written.
 */
using System.Globalization;

namespace Brambleway.Engine.Data;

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

    /// <summary>
    /// Takes a sign but no decimal point or exponent, so "-3" passes while "1.0" is refused.
    /// </summary>
    public int AsInt() =>
        int.TryParse(Word, CultureInfo.InvariantCulture, out var number) ? number : throw Expected("a whole number");

    public float AsFloat() => (float)AsDouble();

    public double AsDouble() =>
        double.TryParse(Word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Expected("a number");

    /// <summary>
    /// Unlike AsList, this refuses a null even when fewest is 0.
    /// </summary>
    public float[] AsNumbers(int fewest, int most) =>
        this is DataList list && list.Count >= fewest && list.Count <= most
            ? [.. list.Select(item => item.AsFloat())]
            : throw Expected(fewest == most ? $"a list of {most} numbers" : $"a list of {fewest} to {most} numbers");

    /// <summary>
    /// Null for a list or map, which makes the parsers above fail and report the node as
    /// unexpected.
    /// </summary>
    private string? Word => (this as DataScalar)?.Text;
}
