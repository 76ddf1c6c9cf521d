namespace Brambleway.Sheets;

/// <summary>Prints how hard each story is, one line each, and a line for them all.</summary>
internal static class Measures
{
    /// <summary>Answers the exit code: 1 if a story cannot be measured, as it does not get through the check.</summary>
    public static int Run(string[] levels)
    {
        var all = new List<Difficulty>();
        var unsound = 0;
        GameHost.PlayHere(
            game =>
            {
                foreach (var (name, path) in Stories.Named(levels))
                {
                    var problems = StoryCheck.Run(game, name, out var review);
                    if (review is null)
                    {
                        problems.ForEach(problem => Console.WriteLine(Stories.Locate(problem, name, path)));
                        unsound++;
                        continue;
                    }

                    all.Add(Difficulty.Of(review));
                    Console.WriteLine(all[^1]);
                }
            },
            Board.Quiet);
        if (all.Count > 0)
        {
            Console.WriteLine(
                $"{Stories.Count(all.Count)}  pictures {Range(it => it.Pictures)}  open {Range(it => it.Open)}  "
                + $"finishes {Range(it => it.Arrangements / Math.Max(it.Finishes, 1), "1 in ")}  "
                + $"chain {Range(it => it.Chain)}  wrong {Range(it => it.Wrong)}");
        }

        return unsound == 0 ? 0 : 1;

        string Range(Func<Difficulty, int> figure, string unit = "") => all.Min(figure) == all.Max(figure)
            ? $"{unit}{all.Min(figure)}"
            : $"{unit}{all.Min(figure)} to {unit}{all.Max(figure)}";
    }
}
