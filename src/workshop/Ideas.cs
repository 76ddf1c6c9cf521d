using System.Text.RegularExpressions;
using Brambleway.Game.Level.Story;
using Brambleway.Game.Level.Story.Plotting;

namespace Brambleway.Workshop;

/// <summary>The idea of each story, which its file gives in a comment on its first line and no other has.</summary>
public static partial class Ideas
{
    // Two ideas that share this much of their words, counted as in Jaccard's likeness, are one idea.
    private const double SameIdea = 0.6;
    private const int Stem = 5;

    private static readonly HashSet<string> Small =
    [
        .. "a an the and or but so to of in on at is are be by it its as for with who that this than then one only must"
            .Split(' '),
        .. "has have her his she he their them they you your from what whatever whoever can not no".Split(' '),
    ];

    /// <summary>The idea line without its comment mark, or null if the file does not begin with one.</summary>
    public static string? Of(string text) =>
        text.StartsWith("# ", StringComparison.Ordinal) ? text.Split('\n')[0][2..].Trim() : null;

    /// <summary>The earlier stories whose idea is the same as this one's, or nearly.</summary>
    public static IEnumerable<Problem> Clashes(string name, string text)
    {
        if (Of(text) is not { } idea)
        {
            yield break;
        }

        foreach (var other in Board.Stories.Where(other => string.CompareOrdinal(other, name) < 0))
        {
            var theirs = Of(StorySource.Install().Library.FindFile(other + ".yaml")!.ReadText());
            if (theirs is not null && AreAlike(idea, theirs))
            {
                yield return new Problem(new(name + ".yaml", 1), $"the idea is nearly that of {other}: '{theirs}'");
            }
        }
    }

    /// <summary>
    /// Who the solution cannot do without, by picture, with the outcome that they play there: the actors in open slots
    /// for whom no other would finish the story.
    /// </summary>
    public static List<(string Picture, List<string> Actors, string Outcome)> ReliedOn(Plot plot)
    {
        var story = plot.Story;
        var (takes, _) = plot.Follow(story.Solution);
        var found = new List<(string, List<string>, string)>();
        foreach (var (picture, icons) in story.Solution.Pictures.Index())
        {
            var spots = story.Pictures[picture].Spots;
            var others = Enumerable.Range(1, story.Cast.Count).Where(icon => !icons.Contains(icon)).ToList();
            List<string> actors =
            [
                .. from slot in Enumerable.Range(0, spots.Count)
                   where spots[slot].IsOpen
                   where others.All(other => plot.Follow(Replaced(picture, slot, other)).Ending != Ending.Finish)
                   select story.Cast[icons[slot] - 1],
            ];
            if (actors.Count > 0)
            {
                var outcome = takes[picture].Outcomes is [var first, ..] ? first.Heading : "their habits";
                found.Add((story.Pictures[picture].Name, actors, outcome));
            }
        }

        return found;

        Arrangement Replaced(int picture, int slot, int icon) => new(
            story.Cast,
            [.. story.Solution.Pictures.Select((icons, index) => index == picture
                ? [.. icons.Select((old, at) => at == slot ? icon : old)]
                : icons)]);
    }

    public static bool AreAlike(string one, string other)
    {
        var (ours, theirs) = (Stems(one), Stems(other));
        return ours.Count > 0 && ours.Intersect(theirs).Count() >= SameIdea * ours.Union(theirs).Count();
    }

    // Words cut short, so that "holds" and "holding" are one word, and without those that any idea has.
    private static HashSet<string> Stems(string idea) =>
    [
        .. from match in Letters().Matches(idea.ToLowerInvariant())
           let word = match.Value
           where word.Length > 2 && !Small.Contains(word)
           select word[..Math.Min(word.Length, Stem)],
    ];

    [GeneratedRegex("[a-z]+")]
    private static partial Regex Letters();
}
