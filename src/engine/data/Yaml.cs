/*
 * Walks the parser's events by recursive descent and builds a tree of nodes, each with its line.
 * Parse creates a reader for one text, and Read takes one event and hands lists and maps to
 * ReadList and ReadMap, which call it again for their contents. All of them share the parser's
 * position, so each must consume exactly its own events, closing one included. Parser failures
 * leave as DataExceptions, so callers have one kind of error to handle.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlScalar = YamlDotNet.Core.Events.Scalar;

namespace Brambleway.Engine.Data;

/// <summary>Reads YAML into <see cref="DataNode"/>s.</summary>
public sealed class Yaml
{
    private readonly Dictionary<AnchorName, DataNode> _anchors = [];
    private readonly Parser _parser;
    private readonly string _file;

    private Yaml(string text, string file) => (_parser, _file) = (new Parser(new StringReader(text)), file);

    private DataSource Here => new(_file, (int)(_parser.Current?.Start.Line ?? 1));

    /// <summary>Parses one document; <paramref name="file"/> is the name that errors give.</summary>
    public static DataNode Parse(string text, string file)
    {
        var reader = new Yaml(text, file);
        try
        {
            return reader.ReadDocument();
        }
        catch (YamlException exception)
        {
            throw new DataException(new DataSource(file, (int)exception.Start.Line), exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner's way of reporting some unclosed brackets.
            throw new DataException(reader.Here, "this is not valid YAML; is a bracket left open?");
        }
    }

    private DataNode ReadDocument()
    {
        _parser.Consume<StreamStart>();
        if (!_parser.TryConsume<DocumentStart>(out _))
        {
            // An empty text has no document and becomes a null scalar, which AsMap and AsList turn
            // into an empty map or list.
            return new DataScalar(Here, "");
        }

        var document = Read();
        _parser.Consume<DocumentEnd>();
        return document;
    }

    private DataNode Read()
    {
        var start = _parser.Consume<ParsingEvent>();
        var source = new DataSource(_file, (int)start.Start.Line);
        var node = start switch
        {
            YamlScalar scalar => new DataScalar(source, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(source),
            MappingStart => ReadMap(source),
            AnchorAlias alias when _anchors.TryGetValue(alias.Value, out var anchored) => anchored,
            _ => throw new DataException(source, "expected a value or an anchor that was set above."),
        };
        if (start is NodeEvent { Anchor.IsEmpty: false } named)
        {
            // Set only once the node is complete, so an alias inside its own anchor is refused. An
            // anchor that is set again serves the aliases after it, and every alias shares the one
            // node, with the line of the anchor.
            _anchors[named.Anchor] = node;
        }

        return node;
    }

    private DataList ReadList(DataSource source)
    {
        var items = new List<DataNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(Read());
        }

        return new DataList(source, items);
    }

    private DataMap ReadMap(DataSource source)
    {
        var entries = new List<DataEntry>();
        var names = new HashSet<string>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = Read();
            // Names are compared with their case, so "Tag" and "tag" can stand together. AsText
            // also throws for a key that is a list or map, which the cast below relies on.
            if (!names.Add(key.AsText()))
            {
                throw key.Error($"{key} is given twice.");
            }

            // The key has been consumed by now, so this Read takes the value that follows it.
            entries.Add(new DataEntry((DataScalar)key, Read()));
        }

        return new DataMap(source, entries);
    }
}
