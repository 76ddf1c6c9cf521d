/*
 * Adds a story in three places: the level table, the levels folder and the README. `Make` checks
 * the name and settles the number before anything is written, then calls `GiveRow`, writes the
 * skeleton and calls `CountInReadme`. The three regular expressions at the end say which names are
 * allowed and which bits of the table and the README are replaced.
 */
using System.Text.RegularExpressions;

namespace Brambleway.Sheets;

/// <summary>Starts the next story: its file from a skeleton, its row of the level table, the README's count.</summary>
internal static partial class NewStory
{
    private const string Skeleton = """
        # The idea in one line, which no other level has: the sheets tool's "ideas" lists those that are taken.
        goal: What the player is to bring about.
        tip: A line that teaches a habit or a trick.
        cast: [mabel, pip]
        solution: mabel pip

        pictures:
          bakery:
            caption: Fresh from the oven
            slots: [open, open]
            outcomes:
              mabel + pip: |
                mabel gives pie to pip
                pip, happy: Thank you!
                finish

        """;

    /// <summary>A name such as "asleep-on-duty" takes the first free number; "028-asleep-on-duty", that one.</summary>
    public static void Make(string name)
    {
        if (Named().Match(name) is not { Success: true } match)
        {
            throw new ArgumentException($"'{name}' is not a name such as asleep-on-duty, in small letters.");
        }

        var levels = Path.Combine(Repository.Assets, "levels");
        var taken = Board.Stories.Select(story => int.Parse(story[..3])).ToHashSet();
        // With 1, 2 and 4 taken, a name without a number gets 3.
        var number = match.Groups["number"].Success
            ? int.Parse(match.Groups["number"].Value)
            : Enumerable.Range(1, int.MaxValue).First(free => !taken.Contains(free));
        if (taken.Contains(number))
        {
            throw new ArgumentException($"Level {number} has a story already.");
        }

        var story = $"{number:000}-{match.Groups["name"].Value}";
        // Comes before the story file is written, because it throws if the table has no such row
        // and then no file is left behind.
        GiveRow(number, story);
        var file = Path.Combine(levels, story + ".yaml");
        File.WriteAllText(file, Skeleton);
        // The stories were counted before this one was added, hence the one more.
        CountInReadme(taken.Count + 1);
        Console.WriteLine(Path.GetRelativePath(Environment.CurrentDirectory, file));
    }

    // Only the story changes; what the row offers after the level stays as it is.
    private static void GiveRow(int number, string story)
    {
        var table = Path.Combine(Repository.Assets, "resources", "Config", "LevelTemplateData.yaml");
        var lines = File.ReadAllLines(table);
        // The comma ends the number, so that 2 does not find the row of 28.
        var row = Array.FindIndex(lines, line => line.StartsWith($"- {{ key: {number},", StringComparison.Ordinal));
        if (row < 0)
        {
            throw new ArgumentException($"The level table has no row {number}.");
        }

        // Replaces the value in both columns, SceneName and SceneName_AB, if the row has them; a
        // value ends at a comma, a brace or a space.
        lines[row] = Scene().Replace(lines[row], found => $"{found.Groups["column"].Value}: {story}");
        File.WriteAllLines(table, lines);
    }

    private static void CountInReadme(int stories)
    {
        var readme = Path.Combine(Repository.Root, "README.md");
        // If the sentence is not found, the README is written back with the same text.
        File.WriteAllText(readme, Count().Replace(File.ReadAllText(readme), $"There are {stories} stories"));
    }

    /// <summary>
    /// A number must have three digits and a name must start with a letter, so "28-asleep" is
    /// refused while "028-asleep" is split into 028 and asleep.
    /// </summary>
    [GeneratedRegex("^((?<number>[0-9]{3})-)?(?<name>[a-z][a-z0-9]*(-[a-z0-9]+)*)$")]
    private static partial Regex Named();

    [GeneratedRegex("(?<column>SceneName(_AB)?): [^,} ]+")]
    private static partial Regex Scene();

    [GeneratedRegex("There are [0-9]+ stories")]
    private static partial Regex Count();
}
