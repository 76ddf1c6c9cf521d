using System.Text.RegularExpressions;
using Brambleway.Game.Level.Story;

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
