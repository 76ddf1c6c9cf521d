using System.Text;
using Brambleway.Game.Level.Story;
using Brambleway.Game.Level.Story.Plotting;

namespace Brambleway.Workshop;

/// <summary>Holds one story file against everything that can be checked without a player: its reading, its plot and
/// the review of its board.</summary>
public static class StoryCheck
{
    private static readonly string[] IndentMistakes =
    [
        "mapping values are not allowed", "did not find expected key", "did not find expected '-'",
        "found invalid mapping", "While parsing a block",
    ];

    /// <summary>Every problem of the story, in the order of the file; the review is there if it got that far.</summary>
    public static List<Problem> Run(GameHost game, string name, out Review? review)
    {
        review = null;
        var file = StorySource.Install().Library.FindFile(name + ".yaml")
            ?? throw new ArgumentException($"There is no story '{name}'.");
        var text = file.ReadText();
        DataNode data;
        try
        {
            data = Yaml.Parse(text, file.FileName);
        }
        catch (DataException mistake)
        {
            return [Plainly(mistake, text)];
        }

        List<Problem> clashes = [.. Ideas.Clashes(name, text)];
        if (StoryReader.Check(data, out var mistakes) is not { } story)
        {
            return [.. clashes, .. mistakes.Select(mistake => new Problem(mistake))];
        }

        try
        {
            _ = new Plot(story);
        }
        catch (DataException mistake)
        {
            return [.. clashes, new Problem(mistake)];
        }

        review = new Review(new Board(game, name));
        return [.. clashes, .. review.Problems];
    }

    /// <summary>Adds a story file from anywhere to the ones that the game can load, and answers its name.</summary>
    public static string Add(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        StorySource.Install().Library.Add(name + ".yaml", () => new MemoryStream(File.ReadAllBytes(path)));
        return name;
    }

    // The reader's own words for a misplaced indent mean little to a writer.
    private static Problem Plainly(DataException mistake, string text)
    {
        var lines = text.Split('\n');
        var line = Math.Clamp(mistake.Where.Line, 1, lines.Length);
        var (written, said) = (lines[line - 1], mistake.Problem);
        if (said.Contains("tab", StringComparison.OrdinalIgnoreCase) && written.Contains('\t'))
        {
            return new Problem(mistake.Where, "a tab is not allowed for indenting; use spaces.");
        }

        if (written.Split(": ", 2) is [_, var value] && value.Contains(": ", StringComparison.Ordinal)
            && value.TrimStart() is not (['"', ..] or ['\'', ..] or ['|', ..]))
        {
            return new Problem(mistake.Where, "a value with a colon and a space in it must be in quotes.");
        }

        if (IndentMistakes.Any(it => said.Contains(it, StringComparison.Ordinal)))
        {
            // The reader notices only on the line after an indent that is one space off.
            var above = Array.FindLastIndex(lines, line - 2, IsWritten);
            var (at, other) = above >= 0 && Indent(lines[above]) % 2 == 1 && Indent(written) % 2 == 0
                ? (above, Array.FindLastIndex(lines, Math.Max(above - 1, 0), IsWritten))
                : (line - 1, above);
            var (here, there) = (Indent(lines[at]), other >= 0 ? Indent(lines[other]) : 0);
            return new Problem(
                mistake.Where with { Line = at + 1 },
                $"this line is indented by {here} spaces and the one above by {there}: lines that belong together "
                + "begin in the same column, and what belongs to a name goes two spaces further in.");
        }

        return new Problem(mistake.Where, $"this is not valid YAML ({said.TrimEnd('.')}).");

        static bool IsWritten(string line) => line.Trim() is not ("" or ['#', ..]);

        static int Indent(string line) => line.Length - line.TrimStart(' ').Length;
    }
}
