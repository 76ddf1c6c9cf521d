using System.Text;

namespace Brambleway.Engine.Pictures;

/// <summary>
/// An element of SVG markup: its name, its attributes in the order written, the elements it holds and its text. Names
/// are kept without their prefixes, since all of a picture's markup is SVG.
/// </summary>
internal sealed class SvgElement(string name)
{
    private readonly List<KeyValuePair<string, string>> _attributes = [];
    private readonly List<SvgElement> _children = [];

    public string Name { get; } = name;

    public SvgElement? Parent { get; private set; }

    /// <summary>The text directly inside, as one string.</summary>
    public string Text { get; set; } = "";

    public IReadOnlyList<KeyValuePair<string, string>> Attributes => _attributes;

    public IReadOnlyList<SvgElement> Children => _children;

    public bool HasAttributes => _attributes.Count > 0;

    public string? Attribute(string name)
    {
        foreach (var (key, value) in _attributes)
        {
            if (key == name)
            {
                return value;
            }
        }

        return null;
    }

    /// <summary>Sets an attribute in its place, adds it at the end, or with null removes it.</summary>
    public SvgElement Set(string name, string? value)
    {
        var at = _attributes.FindIndex(attribute => attribute.Key == name);
        if (value is null)
        {
            if (at >= 0)
            {
                _attributes.RemoveAt(at);
            }
        }
        else if (at >= 0)
        {
            _attributes[at] = new(name, value);
        }
        else
        {
            _attributes.Add(new(name, value));
        }

        return this;
    }

    /// <summary>Adds an element at the end; one that already has a place elsewhere is copied.</summary>
    public SvgElement Add(SvgElement child)
    {
        if (child.Parent is not null)
        {
            child = child.Copy();
        }

        child.Parent = this;
        _children.Add(child);
        return this;
    }

    public SvgElement Add(IEnumerable<SvgElement> children)
    {
        foreach (var child in children.ToList())
        {
            Add(child);
        }

        return this;
    }

    public SvgElement Copy()
    {
        var copy = new SvgElement(Name) { Text = Text };
        copy._attributes.AddRange(_attributes);
        foreach (var child in _children)
        {
            copy.Add(child.Copy());
        }

        return copy;
    }

    public IEnumerable<SvgElement> Ancestors()
    {
        for (var outer = Parent; outer is not null; outer = outer.Parent)
        {
            yield return outer;
        }
    }

    /// <summary>This element and all that it holds, each before what it holds.</summary>
    public IEnumerable<SvgElement> DescendantsAndSelf()
    {
        var pending = new Stack<SvgElement>();
        pending.Push(this);
        while (pending.TryPop(out var element))
        {
            yield return element;
            for (var i = element._children.Count - 1; i >= 0; i--)
            {
                pending.Push(element._children[i]);
            }
        }
    }

    public IEnumerable<SvgElement> Descendants() => DescendantsAndSelf().Skip(1);

    /// <summary>The markup, without whitespace between elements.</summary>
    public override string ToString()
    {
        var markup = new StringBuilder();
        Write(markup);
        return markup.ToString();
    }

    private void Write(StringBuilder markup)
    {
        markup.Append('<').Append(Name);
        foreach (var (key, value) in _attributes)
        {
            markup.Append(' ').Append(key).Append("=\"");
            Escape(markup, value, inAttribute: true);
            markup.Append('"');
        }

        if (_children.Count == 0 && Text.Length == 0)
        {
            markup.Append("/>");
            return;
        }

        markup.Append('>');
        Escape(markup, Text, inAttribute: false);
        foreach (var child in _children)
        {
            child.Write(markup);
        }

        markup.Append("</").Append(Name).Append('>');
    }

    private static void Escape(StringBuilder markup, string text, bool inAttribute)
    {
        foreach (var letter in text)
        {
            _ = letter switch
            {
                '&' => markup.Append("&amp;"),
                '<' => markup.Append("&lt;"),
                '>' => markup.Append("&gt;"),
                '"' when inAttribute => markup.Append("&quot;"),
                '\n' or '\r' or '\t' when inAttribute => markup.Append("&#").Append((int)letter).Append(';'),
                _ => markup.Append(letter),
            };
        }
    }
}
