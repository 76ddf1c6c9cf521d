using Brambleway.Engine.Text;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Records;
using Brambleway.Game.Level.Story;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Workshop;

/// <summary>Holds a story against the rules for levels that need no playing to check.</summary>
public sealed class Review
{
    private const float LongestPicture = 4;
    private const int FirstRealPuzzle = 4;
    private const int FirstHardPuzzle = 10;
    private const int FewestWrongTurnings = 3;
    private const int MostNamed = 3;

    private readonly Board _board;

    public Review(Board board)
    {
        _board = board;
        var examples = board.Plot.Examples();
        foreach (var outcome in board.Plot.Story.Outcomes)
        {
            if (examples.Keys.FirstOrDefault(take => take.Outcomes.Contains(outcome)) is { } take)
            {
                Examples.Add((outcome, take, examples[take]));
            }
            else
            {
                Add(outcome.Source, $"no arrangement reaches '{outcome.Heading}'.");
            }
        }

        if (!board.Text.StartsWith("# ", StringComparison.Ordinal))
        {
            Add(new DataSource(board.FileName, 1), "the file does not begin with its idea, in a comment.");
        }

        FitTexts();
        KeepSlotsFromTheLeft();
        StageEveryTake(examples);
        CountFinishes();

        // Neither another way to finish nor a figure waiting for company is a wrong turning.
        var plot = board.Plot;
        var right = Finishes.SelectMany(finish => plot.Follow(finish).Takes).SelectMany(take => take.Outcomes);
        var played = plot.Takes.Where(take => take.IsFull).SelectMany(take => take.Outcomes);
        WrongTurnings = played.Except(right).Count();
        if (board.Number >= FirstRealPuzzle)
        {
            JudgeAsPuzzle();
        }

        board.Reload();
    }

    /// <summary>In the order found, each once.</summary>
    public List<Problem> Problems { get; } = [];

    /// <summary>For each written outcome, a take that plays it and an arrangement that shows the take.</summary>
    public List<(Outcome Outcome, Take Take, Arrangement Arrangement)> Examples { get; } = [];

    public Dictionary<Take, float> Seconds { get; } = [];

    public Board Board => _board;

    public List<Arrangement> Finishes { get; } = [];

    /// <summary>The written outcomes of full pictures that are part of no finish.</summary>
    public int WrongTurnings { get; }

    /// <summary>The full arrangements that a player can make.</summary>
    public int FullArrangements { get; private set; }

    private void Add(DataSource where, string message)
    {
        if (!Problems.Contains(new Problem(where, message)))
        {
            Problems.Add(new Problem(where, message));
        }
    }

    private void FitTexts()
    {
        // The goal's banner has gone by now, and only what is showing is measured.
        _board.Hud.goalNode.Active = true;
        var story = _board.Plot.Story;
        var written = story.Pictures.Select(picture => (picture.Caption, picture.CaptionSource, What: "caption"))
            .Prepend((story.Tip, story.TipSource, "tip")).Prepend((story.Goal, story.GoalSource, "goal"));
        foreach (var root in new[] { Scenes.Find<GameLogic>()!.Owner, _board.Hud.Owner })
        {
            foreach (var view in root.GetAllInChildren<TextView>().Where(text => text.IsRunning && text.Overflows))
            {
                var text = view.Text;
                var (_, where, what) = written.FirstOrDefault(it => it.Item1 == text && it.Item1 != "");
                var fits = LettersThatFit(view);
                Add(
                    what is null ? new DataSource(_board.FileName, 1) : where,
                    $"the {what ?? view.Owner.ToString()} '{text}' is too long: {text.Length} letters, and "
                    + $"{fits} fit.");
            }
        }
    }

    // The solution, the board and the blind try all name a picture's slots in the order written, and a player reads
    // them from the left: the two must agree.
    private void KeepSlotsFromTheLeft()
    {
        foreach (var picture in _board.Plot.Story.Pictures)
        {
            var spots = picture.Spots;
            for (var i = 1; i < spots.Count; i++)
            {
                if (spots[i].Position.X < spots[i - 1].Position.X)
                {
                    Add(
                        picture.CaptionSource,
                        $"the slots of '{picture.Name}' are written from the left, but slot {i + 1} stands at "
                        + $"{spots[i].Position.X:0}, left of slot {i} at {spots[i - 1].Position.X:0}.");
                }
            }
        }
    }

    private static int LettersThatFit(TextView view)
    {
        var text = view.Text;
        var (fits, over) = (0, text.Length);
        while (over - fits > 1)
        {
            var middle = (fits + over) / 2;
            view.Text = text[..middle];
            (fits, over) = view.Overflows ? (fits, middle) : (middle, over);
        }

        view.Text = text;
        return fits;
    }

    private void StageEveryTake(Dictionary<Take, Arrangement> examples)
    {
        var reported = new HashSet<string>();
        foreach (var (take, example) in examples)
        {
            var performance = _board.Stages[take.Picture].Prepare(take);
            var seconds = Seconds[take] = performance.Seconds;
            var problems = performance.Blemishes.ToList();
            if (seconds > LongestPicture && take.Outcomes is [var outcome, ..])
            {
                problems.Add((outcome.Source, $"{seconds:0.00} s is over {LongestPicture} s."));
            }

            foreach (var (where, problem) in problems.Where(problem => reported.Add($"{problem}")))
            {
                Add(where, $"{problem} ({example})");
            }
        }
    }

    // The slots' own conditions decide here, as they would on a board with these values, and the plot that they were
    // written from must agree. Nothing is played, which spares thousands of arrangements the cost of their pictures.
    private void CountFinishes()
    {
        var slots = _board.Stages.SelectMany(stage => stage.Slots).ToList();
        foreach (var arrangement in _board.Plot.FullArrangements())
        {
            foreach (var (slot, icon) in slots.Zip(arrangement.Pictures.SelectMany(picture => picture)))
            {
                GameLogic.dataDic[slot.sceneId][slot.slotIndex] = icon;
            }

            FullArrangements++;
            var finishes = GameLogic.slots.Any(slot => GameLogic.dataDic[slot.sceneId][slot.slotIndex] > 0
                && slot.conditionInfoList.Find(condition => SlotFinishInfo.AllHold(condition.slotFinishInfoList))
                    is { isFinishCondition: true });
            if (finishes)
            {
                Finishes.Add(arrangement);
            }

            if (finishes != (_board.Plot.Follow(arrangement).Ending == Ending.Finish))
            {
                Add(_board.Plot.Story.SolutionSource, $"the slots and the story disagree about {arrangement}.");
            }
        }
    }

    private void JudgeAsPuzzle()
    {
        var plot = _board.Plot;
        var where = plot.Story.SolutionSource;
        var oneIn = _board.Number >= FirstHardPuzzle ? 30 : 12;
        if (Finishes.Count * oneIn > FullArrangements)
        {
            Add(
                where,
                $"{Finishes.Count} of {FullArrangements} arrangements finish; one in {oneIn} is the most. "
                + $"Most pass through {WidestOutcomes()}.");
        }

        if (WrongTurnings < FewestWrongTurnings)
        {
            Add(where, $"fewer than {FewestWrongTurnings} wrong turnings are written.");
        }

        if (plot.Follow(InOrderOfTheBar(plot.Story)).Ending == Ending.Finish)
        {
            Add(where, "the icon bar's order gives the answer away.");
        }
    }

    // The outcomes that the most finishing arrangements play, which are the ones whose conditions to narrow.
    private string WidestOutcomes()
    {
        var counts = Finishes.SelectMany(finish => _board.Plot.Follow(finish).Takes.Select(Name).Distinct())
            .CountBy(name => name).OrderByDescending(count => count.Value).Take(MostNamed);
        return string.Join(", ", counts.Select(count => $"{count.Key} ({count.Value})"));

        string Name(Take take) => take.Outcomes is [.., var last]
            ? $"'{last.Heading}' at line {last.Source.Line}"
            : $"the habits in picture {take.Picture + 1}";
    }

    // What a player gets who fills the slots with one icon after another, round and round.
    private static Arrangement InOrderOfTheBar(StoryFile story)
    {
        var pictures = story.Pictures.Select(picture => picture.Spots.Select(spot => spot.Fixed).ToArray()).ToList();
        var icon = 0;
        foreach (var icons in pictures)
        {
            for (var tries = 0; tries < story.Cast.Count && Array.IndexOf(icons, 0) is >= 0 and var open; tries++)
            {
                icon = (icon % story.Cast.Count) + 1;
                icons[open] = icons.Contains(icon) ? 0 : icon;
            }
        }

        return new Arrangement(story.Cast, pictures);
    }
}
