/*
 * Compares the declared verbs with the two classes that act on them, Director and Rehearsal, so
 * that a verb added or changed in one place alone fails here.
 */
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;
using Brambleway.Game.Level.Story.Staging;

namespace Brambleway.Game.Tests.Level.Story;

/// <summary>A basic step is declared once, and is of use only with the behaviour that it promises.</summary>
public sealed class BasicStepsTests
{
    /// <summary>
    /// Together the checks make Rehearsal know a verb exactly when it lasts or is not shown. A
    /// shown verb that does not last is staged but unknown to Rehearsal.
    /// </summary>
    [Fact]
    public void EveryDeclaredStepHasItsBehaviourAndNoOtherHasOne()
    {
        Assert.All(Verb.All, verb =>
        {
            Assert.True(Director.Stages(verb) == verb.Shown, $"'{verb}' is staged if and only if it is shown");
            if (verb.Lasting || !verb.Shown)
            {
                Assert.True(Rehearsal.Knows(verb), $"the rehearsal knows what '{verb}' changes");
            }
        });
        Assert.All(Verb.All.Where(Rehearsal.Knows), verb => Assert.True(verb.Lasting || !verb.Shown, $"{verb}"));
    }

    [Fact]
    public void WordingsAreDistinctAndEveryGapIsNamedOnce()
    {
        var wordings = Verb.Written.Select(verb => $"{verb}").ToList();
        Assert.Equal(wordings.Count, wordings.Distinct().Count());
        Assert.All(Verb.All, verb => Assert.Equal(verb.Gaps.Count, verb.Gaps.Distinct().Count()));
        // A misspelt gap must throw rather than go unnoticed.
        Assert.Throws<ArgumentException>(() => Verb.Travels.Gap("speeed"));
    }
}
