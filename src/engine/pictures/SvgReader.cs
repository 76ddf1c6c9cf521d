/*
 * Parses markup by recursive descent over one string, with _at as the cursor that the instance
 * methods share. Parse skips what surrounds the root; Element reads a start tag and hands over to
 * Content, which calls Element again for each child until the matching end tag. Element, Attribute
 * and Value start with _at on the first character of their part and leave it just past the end.
 * The first error ends the parse through Fault, which takes its line number from _at, so the
 * cursor's place matters on failure too.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Brambleway.Engine.Pictures;

/// <summary>
/// Reads the markup of a picture into elements: their attributes, their text, comments and character references, as
/// XML has them. A document type is refused, so no markup can define entities of its own.
/// </summary>
internal sealed class SvgReader
{
    // The same few names come back in every file; each is kept once.
    private static readonly ConcurrentDictionary<string, string> Names = new();

    private readonly string _text;
    private int _at;

    private SvgReader(string text) => _text = text;

    public static SvgElement Read(Stream content)
    {
        // A byte order mark overrides UTF-8, but an encoding named in an XML declaration has no
        // effect, since SkipAside passes over it unread. Disposing the reader also closes the
        // caller's stream.
        using var reader = new StreamReader(content, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return Parse(reader.ReadToEnd());
    }

    /// <exception cref="SvgSyntaxException">The markup is not well formed.</exception>
    public static SvgElement Parse(string markup)
    {
        var reader = new SvgReader(markup);
        reader.SkipOutside();
        if (!reader.At("<"))
        {
            throw reader.Fault("The markup must begin with an element.");
        }

        var root = reader.Element();
        reader.SkipOutside();
        return reader._at == markup.Length ? root : throw reader.Fault("Nothing may follow the outermost element.");
    }

    private SvgElement Element()
    {
        _at++;
        var written = QualifiedName();
        var element = new SvgElement(Local(written));
        List<string>? names = null;
        while (true)
        {
            var spaced = SkipSpace();
            if (At("/>"))
            {
                _at += 2;
                return element;
            }

            if (At(">"))
            {
                _at++;
                break;
            }

            // Whitespace must come before each attribute, though not before the tag's end:
            // a="1"b="2" fails here at b.
            if (!spaced)
            {
                throw Fault($"<{written}> is not well formed.");
            }

            Attribute(element, names ??= []);
        }

        // Content gets the name as written, because the end tag must repeat the prefix: svg:g
        // becomes an element g, yet only svg:g closes it.
        Content(element, written);
        return element;
    }

    private void Attribute(SvgElement element, List<string> names)
    {
        var name = QualifiedName();
        SkipSpace();
        Expect('=');
        SkipSpace();
        var value = Value();
        // Namespace declarations are read for their syntax and dropped. Prefixes are not resolved,
        // so only local names reach the element.
        if (name == "xmlns" || name.StartsWith("xmlns:", StringComparison.Ordinal))
        {
            return;
        }

        // Duplicates are judged by the written name, so href and xlink:href may stand side by side
        // though both come to href. Of two prefixed names with the same local part, the first
        // stays.
        if (names.Contains(name))
        {
            throw Fault($"{name} is given twice.");
        }

        names.Add(name);
        var local = Local(name);

        // Where a prefixed name and a plain one come to the same, the plain one counts.
        if (element.Attribute(local) is null || !name.Contains(':'))
        {
            element.Set(local, value);
        }
    }

    private void Content(SvgElement element, string written)
    {
        // All runs of text join into one string, so their place among the children is lost: "ab",
        // a child and "cd" give "abcd".
        StringBuilder? text = null;
        while (true)
        {
            var next = _text.IndexOf('<', _at);
            if (next < 0)
            {
                throw Fault($"<{written}> is not closed.");
            }

            // Whitespace between elements is only layout.
            if (_text.AsSpan(_at, next - _at).ContainsAnyExcept(" \t\r\n"))
            {
                (text ??= new()).Append(Decode(_at, next, inAttribute: false));
            }

            _at = next;
            if (At("</"))
            {
                _at += 2;
                if (QualifiedName() is var closing && closing != written)
                {
                    throw Fault($"</{closing}> does not close <{written}>.");
                }

                SkipSpace();
                Expect('>');
                break;
            }

            // This test must come before SkipAside, which would refuse the section as a document
            // type. The content keeps '&' as it is, and counts as text even when it is only
            // whitespace.
            if (At("<![CDATA["))
            {
                var end = Find("]]>", "A CDATA section is not closed.");
                (text ??= new()).Append(Lines(_text[(_at + 9)..end]));
                _at = end + 3;
            }
            else if (!SkipAside())
            {
                element.Add(Element());
            }
        }

        element.Text = text?.ToString() ?? "";
    }

    // Comments and instructions before and after the outermost element.
    private void SkipOutside()
    {
        var skipped = true;
        while (skipped)
        {
            skipped = SkipSpace() | SkipAside();
        }
    }

    /// <summary>
    /// Returns false with _at unmoved when there is nothing to skip; for Content that means a child
    /// element starts here.
    /// </summary>
    private bool SkipAside()
    {
        if (At("<!--"))
        {
            _at = Find("-->", "A comment is not closed.") + 3;
            return true;
        }

        if (At("<?"))
        {
            _at = Find("?>", "An instruction is not closed.") + 2;
            return true;
        }

        return At("<!") ? throw Fault("A document type is not read.") : false;
    }

    private string Value()
    {
        var quote = _at < _text.Length ? _text[_at] : '\0';
        if (quote is not ('"' or '\''))
        {
            throw Fault("An attribute's value must be in quotes.");
        }

        // Only the same kind of quote ends the value, so the other kind may appear inside. _at
        // still marks the opening quote, so the two faults below name the line where the value
        // began.
        var end = _text.IndexOf(quote, _at + 1);
        if (end < 0)
        {
            throw Fault("An attribute's value is not closed.");
        }

        if (_text.AsSpan(_at, end - _at).Contains('<'))
        {
            throw Fault("An attribute's value may not hold '<'.");
        }

        var value = Decode(_at + 1, end, inAttribute: true);
        _at = end + 1;
        return value;
    }

    // References become what they stand for; line ends become one "\n", or in an attribute a space like tabs do.
    private string Decode(int start, int end, bool inAttribute)
    {
        var raw = _text.AsSpan(start, end - start);
        if (!raw.ContainsAny(inAttribute ? "&\t\r\n" : "&\r"))
        {
            return raw.ToString();
        }

        var text = new StringBuilder(raw.Length);
        for (var i = start; i < end; i++)
        {
            switch (_text[i])
            {
                case '&':
                    // The search stops at end, so a ';' beyond this stretch is not taken. _at
                    // moves to the '&' only to give a fault the right line; both callers set it
                    // again afterwards.
                    var close = _text.IndexOf(';', i, end - i);
                    _at = i;
                    text.Append(Reference(close < 0 ? null : _text[(i + 1)..close]));
                    // The loop's own step then passes the ';', and the result is not scanned
                    // again: &amp;lt; gives the text &lt; and &#10; in an attribute stays a line
                    // end.
                    i = close;
                    break;
                case '\r':
                    if (i + 1 < end && _text[i + 1] == '\n')
                    {
                        i++;
                    }

                    text.Append(inAttribute ? ' ' : '\n');
                    break;
                case '\n' or '\t' when inAttribute:
                    text.Append(' ');
                    break;
                default:
                    text.Append(_text[i]);
                    break;
            }
        }

        return text.ToString();
    }

    private string Reference(string? name)
    {
        switch (name)
        {
            case "lt":
                return "<";
            case "gt":
                return ">";
            case "amp":
                return "&";
            case "quot":
                return "\"";
            case "apos":
                return "'";
        }

        if (name is null)
        {
            throw Fault("A reference has no ';'.");
        }

        var (digits, style) = name.StartsWith("#x", StringComparison.Ordinal)
            ? (name[2..], NumberStyles.AllowHexSpecifier)
            : name.StartsWith('#') ? (name[1..], NumberStyles.None) : ("", NumberStyles.None);
        // &#65; and &#x41; both give "A". Signs and spaces fail to parse, and Rune.TryCreate
        // refuses surrogates and numbers out of range. A name without '#' has no digits and ends
        // in the fault too.
        return digits.Length > 0
            && int.TryParse(digits, style, CultureInfo.InvariantCulture, out var code)
            && Rune.TryCreate(code, out var rune)
            && code != 0
                ? rune.ToString()
                : throw Fault($"&{name}; is not known.");
    }

    /// <summary>
    /// The pair is replaced first; otherwise each "\r\n" would become two line ends.
    /// </summary>
    private static string Lines(string text) => text.Replace("\r\n", "\n").Replace('\r', '\n');

    private string QualifiedName()
    {
        var start = _at;
        while (_at < _text.Length && IsNameLetter(_text[_at], first: _at == start))
        {
            _at++;
        }

        return _at > start ? Kept(_text.AsSpan(start, _at - start)) : throw Fault("A name is expected.");
    }

    /// <summary>
    /// Digits, '-' and '.' may not come first: "a-1" is a name, "1a" is not.
    /// </summary>
    private static bool IsNameLetter(char letter, bool first) =>
        char.IsLetter(letter) || letter is '_' or ':' || letter >= 0x80
        || (!first && (char.IsAsciiDigit(letter) || letter is '-' or '.'));

    private static string Local(string name) =>
        name.LastIndexOf(':') is var colon and >= 0 ? Kept(name.AsSpan(colon + 1)) : name;

    private static string Kept(ReadOnlySpan<char> name)
    {
        // Looking up by span makes no string for a known name. If two threads both miss, GetOrAdd
        // gives them the same instance.
        if (Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var kept))
        {
            return kept;
        }

        var text = name.ToString();
        return Names.GetOrAdd(text, text);
    }

    private bool SkipSpace()
    {
        var start = _at;
        while (_at < _text.Length && _text[_at] is ' ' or '\t' or '\r' or '\n')
        {
            _at++;
        }

        return _at > start;
    }

    private bool At(string what) => _text.AsSpan(_at).StartsWith(what, StringComparison.Ordinal);

    private void Expect(char letter)
    {
        if (_at >= _text.Length || _text[_at] != letter)
        {
            throw Fault($"'{letter}' is expected.");
        }

        _at++;
    }

    /// <summary>
    /// Leaves _at where the section opens, so a fault names that line and not the last one.
    /// </summary>
    private int Find(string end, string fault) =>
        _text.IndexOf(end, _at, StringComparison.Ordinal) is var found and >= 0 ? found : throw Fault(fault);

    private SvgSyntaxException Fault(string message) =>
        new(_text.AsSpan(0, Math.Min(_at, _text.Length)).Count('\n') + 1, message);
}

/// <summary>Markup that is not well formed, and the line on which reading stopped.</summary>
internal sealed class SvgSyntaxException(int line, string message) : FormatException(message)
{
    public int Line { get; } = line;
}
