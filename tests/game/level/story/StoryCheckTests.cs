/*
 * Runs StoryCheck on a valid story with mistakes put in, and compares the line and the wording of
 * what it reports. The tests cover misspelt names, broken layout and an idea too close to another
 * level's. They share Check, which offers the text to the story library as if it were a level
 * file.
 */
using System.Text;
using Brambleway.Game.Level.Story;

namespace Brambleway.Game.Tests.Level.Story;

/// <summary>What a writer reads of a story with mistakes: all of them, each where it was written, plainly.</summary>
public sealed class StoryCheckTests
{
    private const string Story = """
        # The constable wakes only for a horn.
        goal: Wake the constable.
        cast: [burr, barnaby, pip]
        solution: burr barnaby
        pictures:
          station:
            caption: On duty
            slots: [burr, open]
            outcomes:
              barnaby: |
                barnaby toots
                burr is shocked
                finish
              pip: |
                pip waves & burr is calm

        """;

    [Fact]
    public void EveryMistakeOfAFileIsToldOnItsOwnLine() => GameHost.Play(game =>
    {
        // The solution has no comma between its names, so it keeps the right spelling of barnaby.
        // The expected list therefore also shows that the misspelt cast brings no second complaint
        // about the solution or the outcomes.
        var wrong = Story.Replace("burr, barnaby", "burr, barnabby").Replace("is shocked", "is shcoked")
            .Replace("pip waves", "pip wavse").Replace("station:", "staton:");
        Assert.Equal(
            [
                "3: expected a figure in rigs/Cast/, found 'barnabby'. Did you mean 'barnaby'?",
                "6: expected a picture in Backdrops/, found 'staton'. Did you mean 'station'?",
                "12: expected a mood, found 'shcoked'. Did you mean 'shocked'?",
                "15: expected a step such as",
            ],
            Check(game, wrong).Select(problem => $"{problem.Where.Line}: {problem.Message}")
                .Select(line => line.StartsWith("15:", StringComparison.Ordinal) ? line[..27] : line));
    });

    [Fact]
    public void AMistakeOfLayoutIsToldInPlainWords() => GameHost.Play(game =>
    {
        (string Right, string Wrong, string Told)[] mistakes =
        [
            ("    caption: On", "     caption: On", "7: this line is indented by 5 spaces and the one above by 2"),
            ("    slots: [burr", "   slots: [burr", "8: this line is indented by 3 spaces and the one above by 4"),
            ("caption: On duty", "caption: Duty: all day", "7: a value with a colon and a space in it must be in"),
        ];
        foreach (var (right, wrong, told) in mistakes)
        {
            // Single also rules out follow-on complaints: one slip of layout must be told once.
            var problem = Assert.Single(Check(game, Story.Replace(right, wrong)));
            Assert.StartsWith(told, $"{problem.Where.Line}: {problem.Message}");
        }
    });

    [Fact]
    public void AnIdeaThatIsNearlyAnotherLevelsIsRefused() => GameHost.Play(game =>
    {
        // The idea comes from the real level file, so this test depends on its first line.
        // Swapping two words and adding one leaves a near copy, not an equal text.
        var own = File.ReadLines(Path.Combine(Repository.Assets, "levels", "007-red-handed.yaml")).First();
        var reworded = own.Replace("only arrests", "arrests only").Replace("holding", "holding up");
        var problems = Check(game, Story.Replace("# The constable wakes only for a horn.", reworded));
        var clash = problems.Single(it => it.Where.Line == 1);
        Assert.StartsWith("the idea is nearly that of 007-red-handed", clash.Message);
    });

    private static List<Problem> Check(GameHost game, string story)
    {
        // The library is given a function that opens a new stream each time, so reading the story
        // twice does not meet a stream already at its end. The name is registered with its
        // extension and checked without it.
        var text = Encoding.UTF8.GetBytes(story);
        StorySource.Install().Library.Add("030-check.yaml", () => new MemoryStream(text));
        return StoryCheck.Run(game, "030-check", out _);
    }
}
