using Brambleway.Game.Level;
using Brambleway.Game.Level.Story;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Tests.Level.Story;

/// <summary>Holds a story against the rules for levels that need no playing to check.</summary>
public sealed class Review
{
    // Four seconds is the aim; a chain of events may take somewhat longer.
    private const float LongestPicture = 6;
    private const int FirstRealPuzzle = 4;
    private const int FewestWrongTurnings = 3;

    private readonly Board _board;

    public Review(Board board)
    {
        _board = board;
        var examples = board.Plot.Examples();
        foreach (var outcome in board.Plot.Story.Outcomes)
        {
            if (examples.Keys.FirstOrDefault(take => take.Outcomes.Contains(outcome)) is { } take)
                Examples.Add((outcome, take, examples[take]));
            else
                Problems.Add($"{outcome.Source}: no arrangement reaches '{outcome.Heading}'.");
        }

        Problems.UnionWith(Scenes.Find<GameLogic>()!.Owner.OverflowingTexts().Select(text => $"too long: {text}"));
        StageEveryTake(examples);
        CountFinishes();
        board.Reload();
    }

    public HashSet<string> Problems { get; } = [];

    /// <summary>For each written outcome, a take that plays it and an arrangement that shows the take.</summary>
    public List<(Outcome Outcome, Take Take, Arrangement Arrangement)> Examples { get; } = [];

    public Dictionary<Take, float> Seconds { get; } = [];

    public List<Arrangement> Finishes { get; } = [];

    /// <summary>The full arrangements that a player can make.</summary>
    public int FullArrangements { get; private set; }

    private void StageEveryTake(Dictionary<Take, Arrangement> examples)
    {
        var reported = new HashSet<string>();
        foreach (var (take, example) in examples)
        {
            var performance = _board.Stages[take.Picture].Prepare(take);
            var seconds = Seconds[take] = performance.Seconds;
            var problems = performance.Blemishes.ToList();
            if (seconds > LongestPicture)
                problems.Add($"{take.Outcomes.FirstOrDefault()?.Source}: {seconds:0.0} s is over {LongestPicture} s.");
            Problems.UnionWith(problems.Where(reported.Add).Select(problem => $"{problem} ({example})"));
        }

        var solution = _board.Plot.Follow(_board.Plot.Story.Solution).Takes.SelectMany(take => take.Outcomes);
        var wrongTurnings = _board.Plot.Story.Outcomes.Except(solution).Count();
        if (_board.Number >= FirstRealPuzzle && wrongTurnings < FewestWrongTurnings)
            Problems.Add($"fewer than {FewestWrongTurnings} wrong turnings are written.");
    }

    // The slots' own conditions decide here, and the plot that they were written from must agree.
    private void CountFinishes()
    {
        foreach (var arrangement in _board.Plot.FullArrangements())
        {
            // Placed as a hint would, so that thousands of arrangements are not reported as the player's.
            GameLogic.isTip = true;
            _board.Place(arrangement);
            GameLogic.isTip = false;
            FullArrangements += _board.Arrangement.IsFull ? 1 : 0;
            if (GameLogic.isPassLevel)
                Finishes.Add(arrangement);
            if (GameLogic.isPassLevel != (_board.Plot.Follow(arrangement).Ending == Ending.Finish))
                Problems.Add($"the slots and the story disagree about {arrangement}.");
        }

        var oneIn = _board.Number >= 10 ? 30 : _board.Number >= FirstRealPuzzle ? 12 : 1;
        if (Finishes.Count * oneIn > FullArrangements)
            Problems.Add($"{Finishes.Count} of {FullArrangements} arrangements finish; one in {oneIn} is the most.");
    }
}
