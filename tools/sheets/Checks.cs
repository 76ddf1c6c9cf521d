namespace Brambleway.Sheets;

/// <summary>Checks stories and prints each problem as FILE:LINE: message, for a writer's editor to jump to.</summary>
internal static class Checks
{
    /// <summary>Answers the exit code: 1 if there is any problem.</summary>
    public static int Run(string[] targets)
    {
        var problems = 0;
        var stories = 0;
        GameHost.PlayHere(
            game =>
            {
                foreach (var (name, path) in Stories.Named(targets))
                {
                    stories++;
                    foreach (var problem in StoryCheck.Run(game, name, out _))
                    {
                        Console.WriteLine(Stories.Locate(problem, name, path));
                        problems++;
                    }
                }
            },
            Board.Quiet);
        var count = problems == 1 ? "1 problem" : $"{(problems == 0 ? "No" : problems)} problems";
        Console.WriteLine($"{count} in {Stories.Count(stories)}.");
        return problems == 0 ? 0 : 1;
    }
}
