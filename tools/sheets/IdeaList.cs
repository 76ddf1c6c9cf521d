/*
 * Prints two lines for each story, inside a quiet game host. The idea comes from the raw text of
 * the story file, the cast and the finish from its parsed plot, both found by the same name.
 */
using Brambleway.Game.Level.Story;

namespace Brambleway.Sheets;

/// <summary>Lists what every level has done already: its idea, its cast and whom its finish relies on.</summary>
internal static class IdeaList
{
    public static void Print() => GameHost.PlayHere(
        _ =>
        {
            foreach (var name in Board.Stories)
            {
                var text = StorySource.Install().Library.FindFile(name + ".yaml")!.ReadText();
                var plot = StorySource.Install().FindPlot(name)!;
                var reliedOn = Ideas.ReliedOn(plot)
                    .Select(it => $"{it.Picture}: {string.Join(" and ", it.Actors)} in '{it.Outcome}'");
                // A story for which no idea is found is still listed, under its three-digit
                // number.
                Console.WriteLine($"{name[..3]}  {Ideas.Of(text) ?? "(no idea line)"}");
                Console.WriteLine(
                    $"     cast {string.Join(' ', plot.Story.Cast)}; relies on {string.Join("; ", reliedOn)}");
            }
        },
        Board.Quiet);
}
