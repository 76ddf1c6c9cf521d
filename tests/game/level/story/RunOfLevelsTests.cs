/*
 * Checks the written stories as a set: what the first twenty introduce, which saved keys later
 * ones rely on, and whether files, level table and readme agree. The first test follows each plot
 * as data, without staging it, and the second compares file names with text read from the
 * repository. Both count on the stories being in level order.
 */
using System.Text.RegularExpressions;
using Brambleway.Game.Level.Story;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Tests.Level.Story;

/// <summary>What the stories owe one another.</summary>
public sealed class RunOfLevelsTests
{
    [Fact]
    public void TheFirstTwentyTeachEverythingAndSavedKeysComeFromEarlierLevels() => GameHost.Play(_ =>
    {
        // The position in this list stands for the order of play. Distinct keeps the order of
        // first appearance, so the expected 1, 2, 3, 4 also demands that picture counts are
        // introduced from small to large.
        var plots = Board.Stories.Select(name => StorySource.Install().FindPlot(name)!).ToList();
        var first = plots[..20];
        Assert.Equal([0, 1], plots.Index().Where(plot => plot.Item.Story.HasGuide).Select(plot => plot.Index));
        Assert.Equal([1, 2, 3, 4], first.Select(plot => plot.Story.Pictures.Count).Distinct());
        Assert.Contains(first, plot => plot.Story.Pictures.Any(picture => picture.Spots.Any(spot => !spot.IsOpen)));
        Assert.Contains(first, plot => plot.Story.Locks.Count > 0);
        Assert.Contains(first, plot => plot.Story.Replacement is not null);

        // Only what is on the way to the finish is sure to be seen.
        var seen = first.SelectMany(plot => plot.Follow(plot.Story.Solution).Takes).SelectMany(take => take.Cues);
        Verb[] novelties = [Verb.TurnsInto, Verb.Swings, Verb.Tumbles, Verb.Dark, Verb.Camera];
        Assert.Empty(novelties.Except(seen.Select(cue => cue.Verb)));

        // The range ends before the level itself, so a story cannot supply its own key, and the
        // first story can have no replacement at all.
        foreach (var (index, plot) in plots.Index())
        {
            if (plot.Story.Replacement is { } replacement)
            {
                Assert.Contains(replacement.Key, plots[..index].SelectMany(KeysSavedBy));
            }
        }
    });

    [Fact]
    public void EveryWrittenStoryHasTheRowOfItsNumberAndTheReadmeCountsThem()
    {
        var stories = Directory.GetFiles(Path.Combine(Repository.Assets, "levels"), "*.yaml")
            .Select(Path.GetFileNameWithoutExtension).Order().ToList();
        // Lines that do not match the pattern are skipped, but two rows with the same key make
        // ToDictionary throw. The last name is trimmed because its group runs up to the closing
        // brace and takes in a space before it.
        var rows = File.ReadLines(Path.Combine(Repository.Assets, "resources", "Config", "LevelTemplateData.yaml"))
            .Select(line => Regex.Match(line, "key: ([0-9]+), SceneName: ([^,]+), SceneName_AB: ([^,}]+)"))
            .Where(row => row.Success)
            .ToDictionary(
                row => int.Parse(row.Groups[1].Value), row => (row.Groups[2].Value, row.Groups[3].Value.Trim()));

        // The stories are numbered from 1 without a gap, and each plays at its own level and nowhere else first.
        Assert.Equal(Enumerable.Range(1, stories.Count), stories.Select(name => int.Parse(name![..3])));
        Assert.All(stories, name => Assert.Equal((name, name), rows[int.Parse(name![..3])]));
        var readme = File.ReadAllText(Path.Combine(Repository.Root, "README.md"));
        Assert.Contains($"There are {stories.Count} stories", readme);
    }

    /// <summary>
    /// Looks at every arrangement that finishes, not just the written solution, so a key counts
    /// even if a less obvious ending saves it.
    /// </summary>
    private static IEnumerable<string> KeysSavedBy(Plot plot) => plot.Finishes()
        .SelectMany(finish => finish.End.Facts.All).Where(fact => fact.Kind == FactKind.Saved).Select(it => it.Value);
}
