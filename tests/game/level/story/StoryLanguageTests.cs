/*
 * Tries the script language on small stories: named places, passing another figure, darkness and
 * lights. Most tests put a changed step into the shared story, play it on a board through Play,
 * and measure where things end up. The test of who is seen follows the plot alone and compares
 * endings. Positions in scripts are pixels, while scene positions are units, hence the factor
 * Screen.PixelsPerUnit.
 */
using Brambleway.Engine.Data;
using Brambleway.Engine.Drawing;
using Brambleway.Game.Level.Story;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;
using Brambleway.Game.Level.Story.Staging;

namespace Brambleway.Game.Tests.Level.Story;

/// <summary>What scripts can say beyond moving, speaking and handing things over.</summary>
public sealed class StoryLanguageTests
{
    private const string Story = """
        goal: Sell the pie.
        cast: [mabel, pip, finn, burr]
        solution: mabel pip
        pictures:
          bakery:
            caption: At the shop
            zoom: 1
            slots: [open at -200, open at 0]
            outcomes:
              mabel + pip: |
                mabel walks to table+-20
                put pie at table+0,10
                finish
        """;

    [Fact]
    public void AStepGoesToANamedPlaceOfTheBackdrop() => Play((_, board) =>
    {
        // Mabel's icon is measured from her own slot at -200, so a table at x 100 would put her at
        // 100 - 20 + 200 = 280. The pie is measured from the set and can be compared with the
        // table directly. The walk takes just the table's x, so her y stays 0.
        var table = BackdropPlaces.Of("bakery")["table"];
        board.Place("mabel pip");
        board.Settle();
        var stage = board.Stages[0];
        var mabel = stage.Slots[0].Owner.Require("Icon").LocalPosition * Screen.PixelsPerUnit;
        Assert.Equal(table.X - 20 - -200, mabel.X, 1);
        Assert.Equal(0, mabel.Y, 1);
        var pie = stage.Set.Require("Scenery/pie").LocalPosition * Screen.PixelsPerUnit;
        Assert.Equal(table + new Vector2(0, 10), new Vector2(pie.X, pie.Y));
    });

    [Fact]
    public void EveryBackdropsPlacesAreReadAndAnUnknownOneIsRefused() => GameHost.Play(_ =>
    {
        var backdrops = Resources.Library.Files
            .Where(file => file.Extension == ".svg" && file.Path.StartsWith("Backdrops/", StringComparison.Ordinal))
            .Select(file => file.Path["Backdrops/".Length..]).ToList();
        // Assert.All passes on an empty collection, so this alone would not notice that no places
        // were read. The known counter of the post office below covers that.
        Assert.All(backdrops, name => Assert.All(BackdropPlaces.Of(name).Values, at =>
            Assert.True(Panel.Backdrop.Contains(at), $"{name} has a place outside its picture")));
        Assert.Contains("counter", BackdropPlaces.Of("post-office").Keys);

        // The refusal has to list both the things in the picture and the places of its backdrop,
        // so the writer can find the right word.
        var wrong = Yaml.Parse(Story.Replace("walks to table", "walks to tabel"), "story.yaml");
        var refusal = Assert.Throws<DataException>(() => new Plot(StoryReader.Read(wrong)));
        Assert.Contains("when it shows [mabel, pip], or a place of its backdrop [table, oven,", refusal.Message);
    });

    [Theory]
    [InlineData("walks behind", -1)]
    [InlineData("walks past", 1)]
    public void AFigureGoesPastAnotherBehindOrInFront(string step, int side) => Play(
        (game, board) =>
        {
            // Mabel starts 200 to the left of Pip, and her position counts from her own slot. At
            // 150 she is therefore 50 short of him, which is when the draw order must differ. The
            // sideways order belongs to the crossing: once she has settled, both are drawn at the
            // same order again.
            var stage = board.Stages[0];
            var (mabel, pip) = (stage.Slots[0].Owner.Require("Icon"), stage.Slots[1].Owner.Require("Icon"));
            board.Place("mabel pip");
            game.RunUntil(() => mabel.LocalPosition.X * Screen.PixelsPerUnit > 150);
            Assert.Equal(side, Math.Sign(DrawOrder(mabel) - DrawOrder(pip)));
            board.Settle();

            // She ends up on pip's far side, where somebody coming up from there would stop.
            Assert.InRange((mabel.LocalPosition.X * Screen.PixelsPerUnit) - 200, 200, 260);
            Assert.Equal(DrawOrder(pip), DrawOrder(mabel));
        },
        Story.Replace("mabel walks to table+-20", $"mabel {step} pip").Replace("put pie at table+0,10\n", ""));

    /// <summary>
    /// Finn stands at -250 and Burr at 200. Darkness of 0.3 leaves Finn visible and 0.7 hides him
    /// unless a light is near: a lamp at -200 is 50 away and shows him, one at 200 is 450 away and
    /// does not. Burr's lantern helps once he has walked over. A light that is hidden or put down
    /// stops counting, even if the dark was lifted and set again in between.
    /// </summary>
    [Theory]
    [InlineData("dark 0.7", "wait 0", Ending.Fail)]
    [InlineData("dark 0.3", "wait 0", Ending.Finish)]
    [InlineData("lamp-lit at -200 & dark 0.7", "wait 0", Ending.Finish)]
    [InlineData("lamp-lit at 200 & dark 0.7", "wait 0", Ending.Fail)]
    [InlineData("lamp-lit at -200 & dark 0.7", "hide lamp-lit", Ending.Fail)]
    [InlineData("lamp at -200 & dark 0.7", "lamp becomes lamp-lit", Ending.Finish)]
    [InlineData("dark 0.7", "finn holds lantern-lit", Ending.Finish)]
    [InlineData("dark 0.7", "finn brings out lantern-lit", Ending.Fail)]
    [InlineData("dark 0.7", "finn wears cap-lit", Ending.Finish)]
    [InlineData("dark 0.7", "burr holds lantern-lit", Ending.Fail)]
    [InlineData("dark 0.7", "burr holds lantern-lit & burr walks to finn", Ending.Finish)]
    [InlineData("dark 0.7", "finn holds lantern-lit & lights on & dark 0.7 & finn holds nothing", Ending.Fail)]
    public void ALightShowsWhoeverStandsNearItInTheDark(string set, string script, Ending ending) => GameHost.Play(_ =>
    {
        // A story is refused if its solution does not finish, so "burr at 1" gives the solution
        // "burr finn" a finish that does not depend on the script being tried. The arrangement
        // followed is "finn burr", which misses that heading and reaches the second outcome, where
        // exactly one of the two conditions holds.
        var story = $$"""
            goal: Be seen.
            cast: [finn, burr]
            solution: burr finn
            pictures:
              cellar:
                caption: Dark
                zoom: 1
                slots: [open at -250, open at 200]
                set: |
                  {{set}}
                outcomes:
                  burr at 1: finish
                  finn + burr: |
                    {{script}}
                    if finn is seen then finish
                    if finn is not seen then fail
            """;
        var plot = new Plot(StoryReader.Read(Yaml.Parse(story, "story.yaml")));
        var arrangement = Arrangement.Parse("finn burr", plot.Story.Cast, plot.Story.Pictures);
        Assert.Equal(ending, plot.Follow(arrangement).Ending);
    });

    [Fact]
    public void AHeldLightGlowsOverTheDarkAndGoesWithItsBearer() => Play(
        (game, board) =>
        {
            // Positions are read in world space here because the glow hangs under Scenery and
            // Mabel under her slot. The glow is examined in the middle of her walk, to show that
            // it moves along with her and is as strong as the dark, 0.7.
            var stage = board.Stages[0];
            var mabel = stage.Slots[0].Owner.Require("Icon");
            var start = mabel.Position.X;
            board.Place("mabel pip");
            game.RunUntil(() => mabel.Position.X > start + 0.5f);
            var glow = stage.Set.Require("Scenery/glow");
            Assert.True(glow.Active);
            Assert.Equal(0.7f, glow.Require<SpriteView>().Color.A, 2);
            Assert.Equal(mabel.Position.X, glow.Position.X, 1);

            // By now Mabel holds nothing, so the glow must be out although the picture is still
            // dark.
            board.Settle();
            Assert.False(glow.Active);
        },
        Story.Replace("zoom: 1", "zoom: 1\n    set: dark 0.7")
            .Replace("mabel walks to table+-20", "mabel holds lantern-lit & wait 0.6\n        mabel walks to table")
            .Replace("put pie at table+0,10", "mabel holds nothing"));

    /// <summary>
    /// Reads the figure's first child under the icon, so the icon must already hold a figure when
    /// this is called.
    /// </summary>
    private static int DrawOrder(SceneObject icon) => icon.Children[0].Require<Drawable>().DrawOrder;

    private static void Play(Action<GameHost, Board> test, string story = Story) =>
        GameHost.Play(game => test(game, Board.Of(game, "story", story)), settings: Board.Quiet);
}
