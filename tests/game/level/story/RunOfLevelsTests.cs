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

        foreach (var (index, plot) in plots.Index())
        {
            if (plot.Story.Replacement is { } replacement)
            {
                Assert.Contains(replacement.Key, plots[..index].SelectMany(KeysSavedBy));
            }
        }
    });

    private static IEnumerable<string> KeysSavedBy(Plot plot) => plot.Finishes()
        .SelectMany(finish => finish.End.Facts.All).Where(fact => fact.Kind == FactKind.Saved).Select(it => it.Value);
}
