/*
 * Turns template data into plain data without "use", "with" or "params". For each map,
 * ApplyArguments first puts arguments or defaults in place of the $ names, then Expand loads the
 * piece that is used, expands it in turn, and merges the map's own entries over it. Arguments come
 * first so that a piece can pass its parameters on through its own "use" and "with". Nodes are not
 * changed; new ones are built where something differs.
 */
using System.Text.RegularExpressions;

namespace Brambleway.Engine.Data;

/// <summary>Writes out the reusable pieces that template data names with <c>use</c>.</summary>
internal static partial class Pieces
{
    private const int DeepestNesting = 32;

    /// <summary>
    /// The outermost template has nobody to pass it arguments, so its params all take their
    /// defaults.
    /// </summary>
    public static DataMap Expand(DataNode data, ResourceLibrary library) =>
        Expand(ApplyArguments(data.AsMap(), null), library, 0);

    private static DataMap Expand(DataMap data, ResourceLibrary library, int depth)
    {
        var own = new DataMap(data.Source, [.. data.Entries
            .Where(entry => entry.Name is not ("use" or "with"))
            .Select(entry => entry.Name == "children" ? entry with { Value = ExpandAll(entry.Value) } : entry)]);
        if (data["use"] is not { } path)
        {
            return data["with"] is { } stray ? throw stray.Error("'with' needs a 'use' beside it.") : own;
        }

        // Depth grows by one for each "use" followed, not for each level of children. A chain of
        // 33 uses passes, at depths 0 to 32, and the next one is taken for a loop.
        if (depth > DeepestNesting)
        {
            throw path.Error($"{path} uses itself.");
        }

        var piece = library.Load<DataNode>(path.AsText()) ?? throw path.Error($"there is no template at {path}.");
        return Merge(Expand(ApplyArguments(piece.AsMap(), data["with"]?.AsMap()), library, depth + 1), own);

        DataList ExpandAll(DataNode children) =>
            new(children.Source, [.. children.AsList().Select(child => Expand(child.AsMap(), library, depth))]);
    }

    private static DataMap ApplyArguments(DataMap piece, DataMap? arguments)
    {
        var defaults = piece["params"]?.AsMap();
        // A piece without params allows no names, so any argument given to it is refused.
        arguments?.Allow([.. defaults?.Entries.Select(entry => entry.Name) ?? []]);
        if (defaults is null)
        {
            return piece;
        }

        var body = new DataMap(piece.Source, [.. piece.Entries.Where(entry => entry.Name != "params")]);
        // An argument written as null still overrides the default, because it is a node and not a
        // missing entry.
        return Substitute(body, name => arguments?[name] ?? defaults[name]).AsMap();
    }

    /// <summary>
    /// A scalar that is nothing but a parameter, such as "$size", is replaced by the whole node,
    /// which may be a list or map. Inside a longer text, such as "big $kind", the value must be a
    /// text, and unknown names stay as written. Keys are left alone, and inserted values are not
    /// searched again.
    /// </summary>
    private static DataNode Substitute(DataNode node, Func<string, DataNode?> lookUp) => node switch
    {
        DataList list => new DataList(list.Source, [.. list.Select(item => Substitute(item, lookUp))]),
        DataMap map => new DataMap(
            map.Source, [.. map.Entries.Select(entry => entry with { Value = Substitute(entry.Value, lookUp) })]),
        DataScalar { Text: ['$', .. var name] } when lookUp(name) is { } value => value,
        DataScalar scalar when scalar.Text.Contains('$') => new DataScalar(
            scalar.Source,
            Parameter().Replace(scalar.Text, match => lookUp(match.Groups[1].Value)?.AsText() ?? match.Value),
            scalar.IsQuoted),
        _ => node,
    };

    /// <summary>
    /// Entries of over win but keep the place that under gave them; new ones go to the end. Maps
    /// merge name by name, while lists other than children are replaced whole.
    /// </summary>
    private static DataMap Merge(DataMap under, DataMap over)
    {
        var entries = under.Entries.ToList();
        foreach (var entry in over.Entries)
        {
            var at = entries.FindIndex(existing => existing.Name == entry.Name);
            if (at < 0)
            {
                entries.Add(entry);
                continue;
            }

            entries[at] = (entries[at].Value, entry.Value) switch
            {
                (DataMap a, DataMap b) => entry with { Value = Merge(a, b) },
                (DataList a, DataList b) when entry.Name == "children" => entry with { Value = MergeChildren(a, b) },
                _ => entry,
            };
        }

        return new DataMap(over.Source, entries);
    }

    private static DataList MergeChildren(DataList under, DataList over)
    {
        var children = under.ToList();
        foreach (var child in over)
        {
            // Searches only the piece's own children, not those added in this loop. With Arm under
            // and Arm, Hat, Hat over, the Arms merge and both Hats are added. A child without a
            // name is added too.
            var at = NameOf(child) is { } name ? children.FindIndex(0, under.Count, it => NameOf(it) == name) : -1;
            if (at < 0)
            {
                children.Add(child);
            }
            else
            {
                children[at] = Merge(children[at].AsMap(), child.AsMap());
            }
        }

        return new DataList(over.Source, children);

        static string? NameOf(DataNode child) => child.AsMap()["name"]?.AsText();
    }

    [GeneratedRegex(@"\$([A-Za-z]+)")]
    private static partial Regex Parameter();
}
