/*
 * Plays the shared recipes one after another as the script of a single made-up outcome, with their
 * gaps filled from a fixed table.
 */
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Tests.Level.Story;

/// <summary>A recipe is only read when a story uses it, so those that none uses yet are tried here.</summary>
public sealed class SharedStepsTests
{
    /// <summary>
    /// A gap without an entry here throws KeyNotFoundException, so a recipe with a new gap needs a
    /// filler. Mabel, Pip and the pie must also be in the story below.
    /// </summary>
    private static readonly Dictionary<string, string> Fillers = new()
    {
        ["$who"] = "mabel",
        ["$other"] = "pip",
        ["$prop"] = "pie",
        ["$thing"] = "pie",
        ["$base"] = "pie",
        ["$ware"] = "coin",
        ["$look"] = "cake",
        ["$place"] = "-200",
        ["$height"] = "40",
        ["$mood"] = "sly",
        ["$figure"] = "frog",
    };

    [Fact]
    public void EveryRecipePlays() => GameHost.Play(
        game =>
        {
            var steps = World.Get<SharedScript>().Recipes
                .Select(it => Words.Substitute($"{it.Phrase}", gap => Fillers[gap]));
            // Inserted text does not get the raw string's indentation removed, so the joined lines
            // bring the eight spaces that the block needs.
            var board = Board.Of(game, "story", $$"""
                goal: Try everything.
                cast: [mabel, pip]
                solution: mabel pip
                pictures:
                  lane:
                    caption: At length
                    slots: [open, open]
                    set: pie at 0
                    outcomes:
                      mabel + pip: |
                        {{string.Join("\n        ", steps)}}
                        finish
                """);

            // The finish is written after the recipes, so the button appears once they have played
            // through.
            board.Place("mabel pip");
            game.RunUntil(() => board.Hud.okBtn.Active, atMostSeconds: 120);
        },
        settings: Board.Quiet);
}
