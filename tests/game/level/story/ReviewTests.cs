/*
 * Reviews a small story that keeps the rules, then versions of it with one piece of text replaced,
 * and looks for the matching complaint. Board.Of loads each version under a level name whose
 * leading number decides which limits apply. Review does its whole check in its constructor, so a
 * test has only to read Problems afterwards.
 */
namespace Brambleway.Game.Tests.Level.Story;

/// <summary>The review is all that stands between a poor level and the player, so each rule is shown to bite.</summary>
public sealed class ReviewTests
{
    private const string Long = "and so on and so forth, at much greater length than anybody could find room for";

    /// <summary>
    /// Four figures in two slots make 4 x 3 = 12 full arrangements. "left of" accepts one order, so
    /// one of the 12 finishes, and the other three outcomes are just enough wrong turnings.
    /// Changing the cast, the slots or the outcomes shifts these sums, and moving a line shifts the
    /// line numbers expected below.
    /// </summary>
    private const string Story = """
        # An idea.
        goal: Light the lamp.
        tip: Wick does.
        cast: [otto, pip, finn, wick]
        solution: wick pip
        pictures:
          lane:
            caption: Dusk
            slots: [open, open]
            outcomes:
              wick left of pip: |
                pip: Thanks!
                finish
              otto + pip: otto waves
              finn + pip: finn waves
              otto + finn: otto nods
        """;

    [Fact]
    public void EveryRuleRefusesWhatBreaksIt() => GameHost.Play(
        game =>
        {
            // At level 4 one finish in 12 is allowed, and 1 x 12 is not more than 12. At level 10
            // the limit is one in 30, and 1 x 30 is more than 12, so the same story draws exactly
            // one complaint.
            Assert.Empty(new Review(Board.Of(game, "004-sound", Story)).Problems);
            Assert.Contains("one in 30", Assert.Single(new Review(Board.Of(game, "010-easy", Story)).Problems).Message);

            (string Right, string Wrong, string Complaint)[] faults =
            [
                ("# An idea.", "", "does not begin with its idea"),
                ("the lamp.", Long, ":2: the goal 'Light and so on"),
                ("does.", Long, ":3: the tip 'Wick and so on"),
                ("Dusk", Long, ":8: the caption 'and so on"),
                ("Thanks!", $"{Long} {Long}", "no room for pip"),
                ("pip: Thanks!", "pip runs to off", "pip ends up out of sight"),
                ("pip: Thanks!", "pip dresses in 07", "no outfit '07'"),
                ("pip: Thanks!", "extra pip as twin at 0\n        twin dresses in 02", "the extra twin cannot change"),
                ("pip: Thanks!", "wait 4.1", "is over 4 s"),
                ("otto + finn", "pip + otto", "no arrangement reaches 'pip + otto'"),
                ("otto + finn", "otto alone", "fewer than 3 wrong turnings"),
                ("wick left of pip", "wick + pip", "2 of 12 arrangements finish"),
                ("otto, pip, finn, wick", "wick, pip, finn, otto", "gives the answer away"),
                ("[open, open]", "[open at 100, open at -100]", ":8: the slots of 'lane' are written from the left"),
            ];
            foreach (var (index, (right, wrong, complaint)) in faults.Index())
            {
                // If the text to replace no longer occurs in the story, Replace returns it
                // unchanged and the assertion fails, because the unchanged story has no problems
                // to search.
                var review = new Review(Board.Of(game, $"004-fault-{index}", Story.Replace(right, wrong)));
                Assert.Contains(complaint, string.Join('\n', review.Problems));
            }
        },
        settings: Board.Quiet);

    // Wick stands at -105 and Pip at 121. Touching, handing over and drawing one behind on purpose are fine.
    [Theory]
    [InlineData("pip walks to -25", "")]
    [InlineData("wick holds lantern & wick gives lantern to pip", "")]
    [InlineData("extra otto as guest at 100", "")]
    [InlineData("pip has depth 9 & pip walks to -80", "")]
    [InlineData("pip walks to -60", ":11: pip stands in wick by ")]
    [InlineData("pip holds broom & pip walks to 10", ":11: the broom in pip's hand goes into wick by ")]
    public void NobodyIsLeftStandingInSomebodyElse(string script, string complaint) => GameHost.Play(
        game =>
        {
            var problems = new Review(Board.Of(game, "004-apart", Story.Replace("pip: Thanks!", script))).Problems;
            if (complaint == "")
            {
                Assert.Empty(problems);
            }
            else
            {
                Assert.Contains(complaint, Assert.Single(problems).ToString());
            }
        },
        settings: Board.Quiet);
}
