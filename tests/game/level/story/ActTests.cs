using Brambleway.Game.Level.Story;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Tests.Level.Story;

/// <summary>Each act is harder than the one before, in the figures that the difficulty table shows.</summary>
public sealed class ActTests
{
    /// <param name="Rarest">From which level on at most one full arrangement in how many finishes.</param>
    /// <param name="Chain">The least chain of every level, and how many levels reach one more.</param>
    /// <param name="Carried">How many levels look or hold what an earlier level of the act saved.</param>
    public sealed record Act(
        int First,
        int Last,
        (int From, int OneIn)[] Rarest,
        int Chain,
        int LongerChains,
        int Carried,
        int FewestPictures,
        bool MostHaveFour = false);

    public static TheoryData<int> Acts => [2, 3];

    private static readonly Dictionary<int, Act> Figures = new()
    {
        [2] = new(21, 50, [(21, 40), (36, 60)], Chain: 2, LongerChains: 10, Carried: 3, FewestPictures: 3),
        [3] = new(51, 86, [(51, 80)], Chain: 3, LongerChains: 12, Carried: 4, FewestPictures: 3, MostHaveFour: true),
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void AnActThatIsWrittenMeetsItsFigures(int number) => GameHost.Play(game =>
    {
        var act = Figures[number];
        var names = Enumerable.Range(act.First, act.Last - act.First + 1)
            .Select(level => Board.Stories.FirstOrDefault(name => name.StartsWith($"{level:000}-")))
            .ToList();
        if (names.Contains(null))
        {
            return;
        }

        var reviews = names.Select(name => StoryCheck.Run(game, name!, out var review) is [] ? review! : null).ToList();
        Assert.All(reviews, Assert.NotNull);
        var measured = reviews.Select(review => (Review: review!, Figures: Difficulty.Of(review!))).ToList();
        foreach (var (level, (review, figures)) in measured.Index().Select(it => (act.First + it.Index, it.Item)))
        {
            var oneIn = act.Rarest.Last(rule => rule.From <= level).OneIn;
            Assert.True(figures.Finishes * oneIn <= figures.Arrangements, $"{figures}: more than 1 in {oneIn} finish");
            Assert.True(figures.Chain >= act.Chain, $"{figures}: a chain under {act.Chain}");
            Assert.True(figures.Pictures >= act.FewestPictures, $"{figures}: fewer than {act.FewestPictures} pictures");
        }

        Assert.True(measured.Count(it => it.Figures.Chain > act.Chain) >= act.LongerChains, "too few longer chains");
        Assert.True(
            !act.MostHaveFour || measured.Count(it => it.Figures.Pictures == 4) * 2 > measured.Count,
            "fewer than half of the levels have four pictures");
        var plots = measured.Select(it => it.Review.Board.Plot).ToList();
        var carried = plots.Index().Count(it => it.Item.Story.Replacement is { } replacement
            && plots[..it.Index].SelectMany(KeysSavedBy).Contains(replacement.Key));
        Assert.True(carried >= act.Carried, $"only {carried} levels carry what an earlier one saved");

        // Every neighbour plays in the act, and none in more than half of it.
        var casts = plots.SelectMany(plot => plot.Story.Cast).GroupBy(name => name).ToList();
        Assert.Equal(12, casts.Count(cast => cast.Key is not ("frog" or "ghost")));
        Assert.All(casts, cast => Assert.True(cast.Count() * 2 <= plots.Count, $"{cast.Key} is in {cast.Count()}"));
    });

    private static IEnumerable<string> KeysSavedBy(Plot plot) => plot.Finishes()
        .SelectMany(finish => finish.End.Facts.All).Where(fact => fact.Kind == FactKind.Saved).Select(it => it.Value);
}
