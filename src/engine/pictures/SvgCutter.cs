/*
 * Builds a self-contained SVG document from one element of a file, leaving the file's own elements
 * unchanged. Copy walks the element and hands each reference to Borrow, which copies the target
 * into the shared defs under a new id and may recurse through Copy into further elements and
 * files. Dress then wraps the result in its ancestors' paint. The fields hold the state of a
 * single cut.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Brambleway.Engine.Pictures;

/// <summary>Cuts one picture out of an SVG file as a document that holds everything the picture refers to.</summary>
internal sealed partial class SvgCutter
{
    /// <summary>
    /// An ancestor's transform, opacity or clip-path is not listed, so Dress does not carry it
    /// over.
    /// </summary>
    private static readonly string[] InheritedAttributes =
    [
        "fill", "fill-opacity", "fill-rule", "stroke", "stroke-width", "stroke-linecap", "stroke-linejoin",
        "stroke-miterlimit", "stroke-opacity", "stroke-dasharray", "color", "paint-order", "style",
    ];

    private readonly SvgLibrary _library;
    private readonly SvgElement _definitions = new("defs");
    /// <summary>
    /// Keyed by the element, not its id: equal ids from two files stay apart, and a target referred
    /// to twice is copied once.
    /// </summary>
    private readonly Dictionary<SvgElement, string> _borrowed = [];

    private SvgCutter(SvgLibrary library) => _library = library;

    /// <summary>A document of a file's root or of one element, with the corner of the window at the origin.</summary>
    public static SvgElement Cut(SvgLibrary library, SvgFile file, SvgElement element, SKRect window)
    {
        var cutter = new SvgCutter(library);
        var picture = cutter.Copy(file, element);
        if (element.Attribute("data-box") is not null)
        {
            // Changes the copy; the library's element is shared with other cuts.
            picture.Set("transform", null);
        }

        var document = new SvgElement("svg")
            .Set("width", Number(window.Width))
            .Set("height", Number(window.Height))
            .Set(
                "viewBox",
                $"{Number(window.Left)} {Number(window.Top)} {Number(window.Width)} {Number(window.Height)}");
        if (element != file.Root)
        {
            // A root's copy brings its style elements along; a part needs them added.
            document.Add(file.Root.Descendants().Where(part => part.Name == "style"));
        }

        return document.Add(cutter._definitions).Add(Dress(picture, element));
    }

    /// <summary>
    /// A culture with decimal commas would turn 1.5 into "1,5", which the painter reads as two
    /// numbers.
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static IEnumerable<KeyValuePair<string, string>> Inherited(SvgElement element) =>
        element.Attributes.Where(attribute => InheritedAttributes.Contains(attribute.Key));

    /// <summary>Wraps a copy in the paint that its original inherits.</summary>
    private static SvgElement Dress(SvgElement copy, SvgElement original) =>
        original.Ancestors().Aggregate(
            copy, (inner, outer) => Inherited(outer).Any() ? Group(Inherited(outer)).Add(inner) : inner);

    private static SvgElement Group(IEnumerable<KeyValuePair<string, string>> paint)
    {
        var group = new SvgElement("g");
        foreach (var (name, value) in paint)
        {
            group.Set(name, value);
        }

        return group;
    }

    // Whatever is referred to is borrowed under a fresh id, so ids of different files never clash.
    private SvgElement Copy(SvgFile file, SvgElement original)
    {
        // The root becomes a plain group with its paint, since SvgPainter draws g but no nested
        // svg.
        if (original == file.Root)
        {
            return Group(Inherited(original)).Add(original.Children.Select(child => Copy(file, child)));
        }

        var copy = new SvgElement(original.Name);
        foreach (var (name, value) in original.Attributes)
        {
            if (name == "href")
            {
                copy.Set(name, "#" + Borrow(file, value));
            }
            else if (value.Contains("url("))
            {
                copy.Set(name, Url().Replace(value, Rewrite));
            }
            else if (name != "id")
            {
                copy.Set(name, value);
            }
        }

        if (original.Name == "style")
        {
            copy.Text = original.Text;
        }
        else if (original.Name == "defs")
        {
            // Other definitions come in through Borrow, when something refers to them.
            copy.Add(original.Children.Where(child => child.Name == "style"));
        }
        else
        {
            copy.Add(original.Children.Select(child => Copy(file, child)));
        }

        return copy;

        string Rewrite(Match url) => $"url(#{Borrow(file, url.Groups[1].Value)})";
    }

    private string Borrow(SvgFile from, string address)
    {
        // "a.svg#b" names a file and an id, "#b" an id in this file, and "a.svg" that file's root.
        var parts = address.Split('#', 2);
        var file = parts[0] == "" ? from : _library.OpenBeside(from, parts[0]);
        var original = (parts.Length == 2 ? file?.Find(parts[1]) : file?.Root)
            ?? throw new InvalidDataException($"{from.Path}: nothing is found at \"{address}\".");
        if (_borrowed.TryGetValue(original, out var id))
        {
            return id;
        }

        // Entered before copying, so that a target referring back to itself finds its id instead
        // of recursing without end. The count is read before the entry is added, so the first id
        // is b0.
        _borrowed[original] = id = $"b{_borrowed.Count}";
        var copy = Copy(file!, original);
        copy.Set("id", id);
        _definitions.Add(copy);
        return id;
    }

    [GeneratedRegex("""url\(['"]?([^)'"]+)['"]?\)""")]
    private static partial Regex Url();
}
