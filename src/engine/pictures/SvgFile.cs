using System.Globalization;
using SkiaSharp;

namespace Brambleway.Engine.Pictures;

/// <summary>The markup of one SVG file, with its elements indexed by id; safe to read from any thread.</summary>
internal sealed class SvgFile
{
    private readonly Dictionary<string, SvgElement> _elements = [];

    public SvgFile(ResourceFile source)
    {
        Source = source;
        try
        {
            using var content = source.Open();
            Root = SvgReader.Read(content);
        }
        catch (SvgSyntaxException error)
        {
            throw new InvalidDataException($"{Path}:{error.Line}: {error.Message}", error);
        }

        foreach (var element in Root.Descendants())
        {
            if (element.Attribute("id") is { } id)
            {
                _elements.TryAdd(id, element);
            }
        }
    }

    public ResourceFile Source { get; }

    public string Path => Source.FileName;

    public SvgElement Root { get; }

    public SKRect ViewBox =>
        Box(Root, "viewBox") ?? throw new InvalidDataException($"{Path}: the picture has no viewBox.");

    /// <summary>Whether pictures are drawn in place about the file's origin, which then is their pivot.</summary>
    public bool PivotsOnOrigin => ViewBox is { Left: < 0 } or { Top: < 0 };

    public SvgElement? Find(string id) => _elements.GetValueOrDefault(id);

    /// <summary>Finds what a resource path names: an id in any case, perhaps after the file's name and "_".</summary>
    public SvgElement? FindPart(string name)
    {
        var prefix = System.IO.Path.GetFileName(Source.Path) + "_";
        return Find(name)
            ?? _elements.FirstOrDefault(pair => pair.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value
            ?? (name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) ? FindPart(name[prefix.Length..]) : null);
    }

    public SKRect? Box(SvgElement element, string attribute) =>
        FourNumbers(element, attribute) is { } box ? SKRect.Create(box.X, box.Y, box.Z, box.W) : null;

    public Vector4? FourNumbers(SvgElement element, string attribute)
    {
        if (element.Attribute(attribute) is not { } text)
        {
            return null;
        }

        var words = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[4];
        for (var i = 0; i < numbers.Length; i++)
        {
            if (words.Length != 4 || !float.TryParse(words[i], CultureInfo.InvariantCulture, out numbers[i]))
            {
                throw new InvalidDataException($"{Path}: {attribute}=\"{text}\" must be four numbers.");
            }
        }

        return new Vector4(numbers);
    }
}
