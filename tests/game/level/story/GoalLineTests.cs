/*
 * Watches the goal and the tip, two texts that share one line in level 3, by sampling their alpha
 * once a second. One test follows their turns with and without banners, the other completes the
 * level and checks that the goal then stays.
 */
using Brambleway.Engine.Text;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Hud;
using Brambleway.Game.Level.Story.Staging;

namespace Brambleway.Game.Tests.Level.Story;

public sealed class GoalLineTests
{
    [Theory]
    [InlineData("true", "Goal Tip Goal")]
    [InlineData("false", "Goal")]
    public void TheTipTakesATurnOnlyWhileABannerHidesIt(string banners, string turns) => GameHost.Play(
        game =>
        {
            game.StartLevel(3);
            var texts = Scenes.Find<GoalLine>()!.Owner.GetAllInChildren<WorldText>();
            List<string> seen = ["Goal"];
            for (var second = 0; second < 10; second++)
            {
                game.Advance(1);
                // SingleOrDefault throws if both texts are visible, so this also checks that they
                // never overlap at a sample. A second in which neither shows, or the same one
                // again, adds nothing.
                if (texts.SingleOrDefault(text => text.Color.A > 0)?.Owner.Name is { } shown && shown != seen[^1])
                {
                    seen.Add(shown);
                }
            }

            Assert.Equal(turns, string.Join(' ', seen));
        },
        settings: new(Board.Quiet) { ["Banners"] = banners });

    [Fact]
    public void OnceOkIsOfferedTheGoalStays() => GameHost.Play(
        game =>
        {
            game.StartLevel(3);
            var line = Scenes.Find<GoalLine>()!.Owner;
            var (goal, tip) = (line.Require("Goal").Require<WorldText>(), line.Require("Tip").Require<WorldText>());
            var hud = game.Window<GameView>();
            game.Hurry(() => !hud.goalNode.Active);
            // Pairs the slots in order with HUD items counted from 1; item 2 fills both the second
            // and the third slot.
            foreach (var (slot, icon) in GameLogic.slots.Zip([3, 2, 2, 1]))
            {
                game.Drag(hud.GetItemByIndex(icon)!.Owner, slot.Owner.Require("Frame"));
            }

            game.Hurry(() => hud.okBtn.Active);
            // Distinct must leave one pair, so a single sample with a faded goal or a visible tip
            // in the remaining 19 seconds fails the test.
            var shown = new List<(float Goal, float Tip)>();
            for (var second = 0; second < 20; second++)
            {
                game.Advance(1);
                shown.Add((goal.Color.A, tip.Color.A));
            }

            // A tip that was up when OK came has had a second to fade.
            Assert.Equal([(1f, 0f)], shown.Skip(1).Distinct());
        },
        settings: new(Board.Quiet) { ["Banners"] = "true" });
}
