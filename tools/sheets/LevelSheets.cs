/*
 * Opens one story in a game host and photographs its board as it plays. The static `Draw` and
 * `Film` go through `Open`, which builds an instance around the running game and calls the private
 * method of the same name. Those drive one shared `Board`, so each picture depends on what was
 * placed and stepped before it. `Photograph` cuts a single picture out of the screen by means of
 * `AreaOf`, while `DrawBoards` keeps the whole screen.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Game.Level.Story;
using Brambleway.Game.Level.Story.Plotting;

namespace Brambleway.Sheets;

/// <summary>Reviews a story, and draws it empty, solved and at four moments of every outcome.</summary>
internal sealed class LevelSheets(GameHost game, string name, string folder)
{
    /// <summary>
    /// The screenshots and the areas cut from them must use the same scale, or the cuts would miss
    /// their pictures.
    /// </summary>
    private const float Scale = 0.5f;
    private const int SheetHeight = 1750;
    private const int Margin = 18;
    private const double LandingSeconds = 0.35;

    /// <summary>
    /// Shares of an outcome's playing time. `AddStrip` pairs them with captions and stops at the
    /// shorter list, so `DrawOutcomes` must give as many captions as there are moments here.
    /// </summary>
    private static readonly double[] Moments = [0.22, 0.48, 0.74, 1];

    private readonly Board _board = new(game, name);

    /// <summary>Answers whether the story is free of problems. With arrangements, it draws only those.</summary>
    public static bool Draw(string folder, string level, string[] arrangements)
    {
        // Set within the callback and read once `Open` has returned, so the callback must have run
        // by then.
        var isSound = false;
        Open(folder, level, sheets => isSound = sheets.Draw(arrangements));
        return isSound;
    }

    /// <summary>Draws an arrangement's last full picture frame by frame, from the landing on.</summary>
    public static void Film(string folder, string level, string arrangement) =>
        Open(folder, level, sheets => sheets.Film(arrangement));

    /// <summary>The story of a level given by its number or its name.</summary>
    internal static string StoryOf(string level) =>
        Board.Stories.FirstOrDefault(it => it == level || it.StartsWith($"{level.PadLeft(3, '0')}-"))
        ?? throw new ArgumentException($"There is no level '{level}'.");

    private static void Open(string folder, string level, Action<LevelSheets> work)
    {
        // Resolved before the host starts, so an unknown level throws without any game being
        // played.
        var name = StoryOf(level);
        GameHost.PlayHere(game => work(new LevelSheets(game, name, folder)), Board.Quiet);
    }

    private void Film(string arrangement)
    {
        _board.Place(arrangement);
        // FindLastIndex answers -1 if no picture has all its slots filled, and Max turns that into
        // the first picture.
        var picture = Math.Max(_board.Stages.FindLastIndex(it => it.Slots.All(slot => slot.slotValue > 0)), 0);
        var stage = _board.Stages[picture];
        var sheet = new ContactSheet((int)(SheetHeight / AreaOf(picture).Width));
        game.FrameLength = 1 / 30.0;
        // Three steps of 1/30 s make the 0.1 s between frames. The second condition keeps the loop
        // going through 0.1, 0.2 and 0.3 even if the stage is not busy yet.
        for (var seconds = 0.1; stage.IsBusy || seconds <= LandingSeconds; seconds += 0.1)
        {
            game.Step(3);
            // After the landing, frames in which the stage only waits are stepped through but left
            // off the sheet.
            if (seconds <= LandingSeconds || !stage.IsWaiting)
            {
                Photograph(sheet, picture, $"{seconds:0.0} s");
            }
        }

        sheet.Save(Path.Combine(folder, $"{name}-film.png"));
    }

    private bool Draw(string[] arrangements)
    {
        var review = new Review(_board);
        Console.WriteLine($"{name}: {review.Finishes.Count} of {review.FullArrangements} full arrangements finish");
        review.Finishes.ForEach(arrangement => Console.WriteLine($"  {arrangement}"));
        // Problems do not stop the drawing; they only turn the answer to false.
        foreach (var problem in review.Problems)
        {
            Console.WriteLine($"PROBLEM {problem}");
        }

        var story = _board.Plot.Story;
        if (arrangements.Length > 0)
        {
            DrawBoards(
                "asked",
                [.. arrangements.Select(text => ("asked", Arrangement.Parse(text, story.Cast, story.Pictures)))]);
        }
        else
        {
            // The last full arrangement that the plot lists, whether or not it finishes.
            var muddled = _board.Plot.FullArrangements().Last();
            DrawBoards(
                "boards",
                [
                    ("empty", null), ("the solution", story.Solution),
                    .. review.Finishes.TakeLast(1).Select(finish => ("the last finish", (Arrangement?)finish)),
                    ("the last full arrangement", muddled),
                ]);
            DrawOutcomes(review);
        }

        return review.Problems.Count == 0;
    }

    private void DrawBoards(string title, List<(string Label, Arrangement? Arrangement)> boards)
    {
        var sheet = new ContactSheet(4);
        foreach (var (label, arrangement) in boards)
        {
            // Null leaves the board as it stands. Nothing here clears it, so the empty board has
            // to come first in the list.
            if (arrangement is not null)
            {
                _board.Place(arrangement);
            }

            _board.Settle();
            using var screen = game.Screenshot(Scale);
            // The caption reads the arrangement back from the board, so it shows what was placed
            // there.
            sheet.Add(screen, $"{label}: {_board.Arrangement}");
        }

        sheet.Save(Path.Combine(folder, $"{name}-{title}.png"));
    }

    private void DrawOutcomes(Review review)
    {
        game.FrameLength = 1 / 30.0;
        // As many strips as fit the sheet's height, with 20 for each caption: an area 230 high
        // gives 1750 / 250 = 7.
        var rows = (int)(SheetHeight / (AreaOf(0).Height + 20));
        // Examples that share a take would show the same playing, so the first stands for them.
        // Each chunk becomes a sheet of its own, numbered from 1.
        foreach (var (page, examples) in review.Examples.DistinctBy(example => example.Take).Chunk(rows).Index())
        {
            var sheet = new ContactSheet(Moments.Length);
            foreach (var (outcome, take, arrangement) in examples)
            {
                var ending = _board.Plot.Follow(arrangement).Ending;
                string[] captions =
                [
                    $"line {outcome.Source.Line}: {outcome.Heading}", $"{arrangement}", $"{review.Seconds[take]:0.0} s",
                    ending == Ending.None ? "" : $"{ending}",
                ];
                AddStrip(sheet, take, arrangement, review.Seconds[take], captions);
            }

            sheet.Save(Path.Combine(folder, $"{name}-outcomes-{page + 1}.png"));
        }
    }

    private void AddStrip(ContactSheet sheet, Take take, Arrangement arrangement, double seconds, string[] captions)
    {
        // Starts each strip from an empty board at rest, so that nothing of the strip before shows
        // in it.
        _board.Clear();
        _board.Settle();
        _board.Place(arrangement);

        // A picture may have to wait for those before it.
        game.Advance(LandingSeconds);
        game.RunUntil(() => !_board.Stages[take.Picture].IsWaiting);
        var played = 0.0;
        foreach (var (moment, caption) in Moments.Zip(captions))
        {
            // The last look comes once all has come to rest, and before the failed mark would.
            var due = moment < 1 ? moment * seconds : seconds + 0.3;
            // `played` carries over from one moment to the next, so only the difference is
            // stepped. An outcome of 2 s is photographed at about 0.44, 0.96, 1.48 and 2.3 s after
            // its wait ends.
            for (; played < due; played += game.FrameLength)
            {
                game.Step();
            }

            Photograph(sheet, take.Picture, caption);
        }
    }

    private void Photograph(ContactSheet sheet, int picture, string caption)
    {
        var area = AreaOf(picture);
        using var screen = game.Screenshot(Scale);
        using var cut = new Texture((int)area.Width, (int)area.Height);
        cut.CopyFrom(screen, (int)area.X, (int)area.Y, cut.Width, cut.Height);
        sheet.Add(cut, caption);
    }

    private Rect AreaOf(int picture)
    {
        // The frame is measured from the middle of the screen, so half the screen is added to
        // count from the corner, as the screenshot does. The margin is added before scaling: a
        // frame 400 wide gives (400 + 18) * 0.5 = 209 pixels.
        var frame = _board.Stages[picture].Panel.Frame;
        return Rect.FromCenter((frame.Center + (Screen.Size / 2)) * Scale, (frame.Size + new Vector2(Margin)) * Scale);
    }
}
