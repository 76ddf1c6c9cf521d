using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Brambleway.Engine.Text;

/// <summary>How the tags around a character want it drawn; a gap is room left for an inline picture.</summary>
internal readonly record struct Emphasis(Color? Color, bool Bold, bool Underline, float Gap);

/// <summary>A character to show, with its position in the markup that it came from.</summary>
internal readonly record struct Letter(Rune Rune, int Source, Emphasis Emphasis);

/// <summary>Text with its tags taken out and applied; whatever is not a known tag stays as it stands.</summary>
internal sealed partial class Markup
{
    /// <summary>Holds the place of an inline picture: it has no direction of its own and is never drawn.</summary>
    public static readonly Rune GapRune = new('@');

    private readonly Stack<Color> _colors = new();
    private int _bold;
    private int _underline;
    private TextLink? _openLink;

    public Markup(string text, bool obeyTags)
    {
        for (var at = 0; at < text.Length;)
        {
            if (obeyTags && text[at] == '<' && Tag().Match(text, at) is { Success: true } tag && Apply(tag))
            {
                at += tag.Length;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length);
            if (rune.Value != '\r')
            {
                Add(rune.Value == '\t' ? new Rune(' ') : rune, at);
            }

            at += length;
        }

        CloseLink(text.Length);
    }

    public List<Letter> Letters { get; } = [];

    public List<TextLink> Links { get; } = [];

    /// <summary>Whether the first letter belongs to a script that runs from right to left.</summary>
    public bool IsRightToLeft =>
        Letters.Find(letter => Rune.IsLetter(letter.Rune)).Rune.Value
            is (>= 0x590 and <= 0x8FF) or (>= 0xFB1D and <= 0xFEFC);

    [GeneratedRegex("""\G<(?<name>/?[a-z]+)(?:=(?:"(?<value>[^"]*)"|(?<value>[^<>]*))| (?<rest>[^<>]*))?>""")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\bsize=(\d*\.?\d+)")]
    private static partial Regex GapSize();

    private bool Apply(Match tag)
    {
        var value = tag.Groups["value"].Value;
        switch (tag.Groups["name"].Value)
        {
            case "b": _bold++; break;
            case "/b": _bold = Math.Max(0, _bold - 1); break;
            case "u": _underline++; break;
            case "/u": _underline = Math.Max(0, _underline - 1); break;
            case "br": Add(new Rune('\n'), tag.Index); break;
            case "color" when Color.TryParse(value, out var color): _colors.Push(color); break;
            case "/color": _colors.TryPop(out _); break;
            case "/link": CloseLink(tag.Index); break;
            case "link":
                CloseLink(tag.Index);
                _openLink = new TextLink(value, tag.Index + tag.Length, 0);
                break;
            case "quad" when GapSize().Match(tag.Groups["rest"].Value) is { Success: true } size:
                var gap = float.Parse(size.Groups[1].Value, CultureInfo.InvariantCulture);
                Add(GapRune, tag.Index, Math.Max(gap, 1));
                break;
            default: return false;
        }

        return true;
    }

    private void Add(Rune rune, int source, float gap = 0)
    {
        var emphasis = new Emphasis(_colors.Count > 0 ? _colors.Peek() : null, _bold > 0, _underline > 0, gap);
        Letters.Add(new Letter(rune, source, emphasis));
    }

    private void CloseLink(int end)
    {
        if (_openLink is { } link)
        {
            Links.Add(link with { Length = end - link.Start });
        }

        _openLink = null;
    }
}
