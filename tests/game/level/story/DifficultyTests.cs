/*
 * Measures the chain length of three arrangements of one small story, which is read from YAML and
 * made into a plot.
 */
using Brambleway.Game.Level.Story;
using Brambleway.Game.Level.Story.Plotting;

namespace Brambleway.Game.Tests.Level.Story;

public sealed class DifficultyTests
{
    /// <summary>
    /// In the first arrangement the bakery gives Granny the pie, the lane needs it for the theft,
    /// and the bridge finishes on stolen: 2. In the second the bridge finishes on confessed, which
    /// needs nothing from the bakery: 1. In the third Mabel and Finn set off no outcome in the
    /// bakery, and the count is again 1.
    /// </summary>
    private const string Story = """
        goal: Catch the fox.
        cast: [mabel, granny, finn, burr]
        solution: mabel granny | finn granny | burr finn
        pictures:
          bakery:
            caption: Baking
            slots: [mabel, open]
            outcomes:
              mabel + granny: |
                mabel gives pie to granny
                remember sunny
          lane:
            caption: Walk
            slots: [open, open]
            outcomes:
              finn + granny, granny has pie: |
                finn steals pie from granny
                remember stolen
              finn + burr: remember confessed
          bridge:
            caption: Bridge
            slots: [open, open]
            outcomes:
              burr + finn, stolen: finish
              burr + finn, confessed: finish

        """;

    // The pie that Granny must hold for Finn to steal it counts, as the theft does; the sunny day does not.
    [Theory]
    [InlineData("mabel granny | finn granny | burr finn", 2)]
    [InlineData("mabel granny | finn burr | burr finn", 1)]
    [InlineData("mabel finn | finn burr | burr finn", 1)]
    public void TheChainCountsWhatTheFinishNeedsFromEarlierPictures(string arrangement, int chain) => GameHost.Play(_ =>
    {
        var plot = new Plot(StoryReader.Read(Yaml.Parse(Story, "story.yaml")));
        // The arrangement is parsed against the plot's own cast and pictures, so the plot must
        // exist first.
        Assert.Equal(chain, plot.ChainOf(Arrangement.Parse(arrangement, plot.Story.Cast, plot.Story.Pictures)));
    });
}
