using System.Globalization;
using System.Text.RegularExpressions;

namespace Brambleway.Game.Level.Story.Script;

/// <summary>The smallest units of the story language: lines, words, variables and numbers.</summary>
internal static partial class Words
{
    public const string Nothing = "nothing";
    public const string Gone = "gone";

    public static bool IsVariable(string word) => word[0] == '$';

    /// <summary>The lines of a block of steps, each with its own place in the file.</summary>
    public static IEnumerable<(string Text, DataSource Source)> Lines(DataNode block)
    {
        var lines = block.AsText().Split('\n', StringSplitOptions.TrimEntries);
        var first = block.Source.Line + (lines.Length > 1 ? 1 : 0);
        return lines.Select((text, index) => (Text: text, block.Source with { Line = first + index }))
            .Where(line => line.Text is not ("" or ['#', ..]));
    }

    /// <summary>Splits at blanks, except inside quotes or braces.</summary>
    public static string[] Split(string text) => text.AsSpan().ContainsAny('"', '{')
        ? [.. Word().Matches(text).Select(match => match.Value)]
        : text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static string Substitute(string text, Func<string, string> valueOf) =>
        text.Contains('$') ? Variable().Replace(text, match => valueOf(match.Value)) : text;

    public static bool IsNumber(string word, out float number) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    public static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    public static string Capitalised(string name) => char.ToUpperInvariant(name[0]) + name[1..];

    /// <summary>The picture of a prop: a picture holds two stools as "stool" and "stool2".</summary>
    public static string PictureOf(string prop) => prop.TrimEnd('2', '3', '4', '5', '6', '7', '8', '9');

    [GeneratedRegex("""
        "[^"]*"|\{.*\}|\S+
        """)]
    private static partial Regex Word();

    [GeneratedRegex(@"\$[a-z]+[0-9]*")]
    private static partial Regex Variable();
}
