using Brambleway.Engine.Drawing;
using Brambleway.Game.Level.Story;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Tests.Level.Story;

namespace Brambleway.Sheets;

/// <summary>Reviews a story, and draws it empty, solved and at four moments of every outcome.</summary>
internal sealed class LevelSheets(GameHost game, string name, string folder)
{
    private const float Scale = 0.5f;
    private const int SheetHeight = 1750;
    private const int Margin = 18;
    private const double LandingSeconds = 0.35;

    private static readonly double[] Moments = [0.22, 0.48, 0.74, 1];

    private readonly Board _board = new(game, name);

    /// <summary>Answers whether the story is free of problems. With arrangements, it draws only those.</summary>
    public static bool Draw(string folder, string level, string[] arrangements)
    {
        var name = Board.Stories.FirstOrDefault(it => it == level || it.StartsWith($"{level.PadLeft(3, '0')}-"))
            ?? throw new ArgumentException($"There is no level '{level}'.");
        var isSound = false;
        GameHost.PlayHere(game => isSound = new LevelSheets(game, name, folder).Draw(arrangements), Board.Quiet);
        return isSound;
    }

    private bool Draw(string[] arrangements)
    {
        var review = new Review(_board);
        Console.WriteLine($"{name}: {review.Finishes.Count} of {review.FullArrangements} full arrangements finish");
        review.Finishes.ForEach(arrangement => Console.WriteLine($"  {arrangement}"));
        foreach (var problem in review.Problems)
        {
            Console.WriteLine($"PROBLEM {problem}");
        }

        var story = _board.Plot.Story;
        if (arrangements.Length > 0)
        {
            DrawBoards("asked", [.. arrangements.Select(text => Arrangement.Parse(text, story.Cast, story.Pictures))]);
        }
        else
        {
            var muddled = _board.Plot.FullArrangements().Last();
            DrawBoards("boards", [null, story.Solution, .. review.Finishes.TakeLast(1), muddled]);
            DrawOutcomes(review);
        }

        return review.Problems.Count == 0;
    }

    private void DrawBoards(string title, List<Arrangement?> arrangements)
    {
        var sheet = new ContactSheet(4);
        foreach (var arrangement in arrangements)
        {
            if (arrangement is not null)
            {
                _board.Place(arrangement);
            }

            _board.Settle();
            using var screen = game.Screenshot(Scale);
            sheet.Add(screen, $"{_board.Arrangement}");
        }

        sheet.Save(Path.Combine(folder, $"{name}-{title}.png"));
    }

    private void DrawOutcomes(Review review)
    {
        game.FrameLength = 1 / 30.0;
        var rows = (int)(SheetHeight / (AreaOf(0).Height + 20));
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
        _board.Clear();
        _board.Settle();
        _board.Place(arrangement);

        // A full picture waits for those before it.
        game.Advance(LandingSeconds);
        game.RunUntil(() => !take.IsFull || _board.Stages[take.Picture].Previous is not { IsBusy: true });
        var (area, played) = (AreaOf(take.Picture), 0.0);
        foreach (var (moment, caption) in Moments.Zip(captions))
        {
            // The last look comes just before the failed mark would, or else once all has come to rest.
            var due = moment < 1 ? moment * seconds : captions[^1] == "" ? seconds + 0.4 : seconds - 0.1;
            for (; played < due; played += game.FrameLength)
            {
                game.Step();
            }

            using var screen = game.Screenshot(Scale);
            using var picture = new Texture((int)area.Width, (int)area.Height);
            picture.CopyFrom(screen, (int)area.X, (int)area.Y, picture.Width, picture.Height);
            sheet.Add(picture, caption);
        }
    }

    private Rect AreaOf(int picture)
    {
        var frame = _board.Stages[picture].Panel.Frame;
        return Rect.FromCenter((frame.Center + (Screen.Size / 2)) * Scale, (frame.Size + new Vector2(Margin)) * Scale);
    }
}
