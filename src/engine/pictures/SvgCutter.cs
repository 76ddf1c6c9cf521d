using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Brambleway.Engine.Pictures;

/// <summary>Cuts one picture out of an SVG file as a document that holds everything the picture refers to.</summary>
internal sealed partial class SvgCutter
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private static readonly string[] InheritedAttributes =
    [
        "fill", "fill-opacity", "fill-rule", "stroke", "stroke-width", "stroke-linecap", "stroke-linejoin",
        "stroke-miterlimit", "stroke-opacity", "stroke-dasharray", "color", "paint-order", "style",
    ];

    private readonly SvgLibrary _library;
    private readonly XElement _definitions = new(Svg + "defs");
    private readonly Dictionary<XElement, string> _borrowed = [];

    private SvgCutter(SvgLibrary library) => _library = library;

    /// <summary>A document of a file's root or of one element, with the corner of the window at the origin.</summary>
    public static XElement Cut(SvgLibrary library, SvgFile file, XElement element, SKRect window)
    {
        var cutter = new SvgCutter(library);
        var picture = cutter.Copy(file, element);
        if (element.Attribute("data-box") is not null)
        {
            picture.SetAttributeValue("transform", null);
        }

        return new XElement(
            Svg + "svg",
            new XAttribute("width", window.Width),
            new XAttribute("height", window.Height),
            new XAttribute(
                "viewBox", FormattableString.Invariant($"{window.Left} {window.Top} {window.Width} {window.Height}")),
            element == file.Root ? null : file.Root.Descendants(Svg + "style"),
            cutter._definitions,
            Dress(picture, element));
    }

    private static IEnumerable<XAttribute> Inherited(XElement element) =>
        element.Attributes().Where(attribute => InheritedAttributes.Contains(attribute.Name.LocalName));

    /// <summary>Wraps a copy in the paint that its original inherits.</summary>
    private static XElement Dress(XElement copy, XElement original) =>
        original.Ancestors().Aggregate(
            copy, (inner, outer) => Inherited(outer).Any() ? new XElement(Svg + "g", Inherited(outer), inner) : inner);

    // Whatever is referred to is borrowed under a fresh id, so ids of different files never clash.
    private XElement Copy(SvgFile file, XElement original)
    {
        if (original == file.Root)
        {
            return new XElement(Svg + "g", Inherited(original), original.Elements().Select(child => Copy(file, child)));
        }

        var copy = new XElement(Svg + original.Name.LocalName);
        foreach (var attribute in original.Attributes())
        {
            var name = attribute.Name.LocalName;
            if (name == "href")
            {
                copy.SetAttributeValue(name, "#" + Borrow(file, attribute.Value));
            }
            else if (attribute.Value.Contains("url("))
            {
                copy.SetAttributeValue(name, Url().Replace(attribute.Value, Rewrite));
            }
            else if (name != "id" && !attribute.IsNamespaceDeclaration)
            {
                copy.SetAttributeValue(name, attribute.Value);
            }
        }

        if (original.Name.LocalName == "style")
        {
            copy.Value = original.Value;
        }
        else if (original.Name.LocalName == "defs")
        {
            copy.Add(original.Elements(Svg + "style"));
        }
        else
        {
            copy.Add(original.Elements().Select(child => Copy(file, child)));
        }

        return copy;

        string Rewrite(Match url) => $"url(#{Borrow(file, url.Groups[1].Value)})";
    }

    private string Borrow(SvgFile from, string address)
    {
        var parts = address.Split('#', 2);
        var file = parts[0] == "" ? from : _library.OpenBeside(from, parts[0]);
        var original = (parts.Length == 2 ? file?.Find(parts[1]) : file?.Root)
            ?? throw new InvalidDataException($"{from.Path}: nothing is found at \"{address}\".");
        if (_borrowed.TryGetValue(original, out var id))
        {
            return id;
        }

        _borrowed[original] = id = $"b{_borrowed.Count}";
        var copy = Copy(file!, original);
        copy.SetAttributeValue("id", id);
        _definitions.Add(copy);
        return id;
    }

    [GeneratedRegex("""url\(['"]?([^)'"]+)['"]?\)""")]
    private static partial Regex Url();
}
