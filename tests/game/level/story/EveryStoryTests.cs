/*
 * Plays each story on a real board and compares what is staged with what its plot predicts. Three
 * test classes take a share of the stories each and pass them to Check, which reviews the story
 * and then runs three stages on the same board: each reviewed take, the hint from several starts,
 * and random play. The last stage records how the board looks after muddled moves and compares
 * that with a reloaded board given the same arrangement. The stages leave the board as it is, so
 * each of them sets up what it needs.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Particles;
using Brambleway.Engine.Physics;
using Brambleway.Engine.Rigs;
using Brambleway.Engine.Text;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Stage;
using Brambleway.Game.Level.Story;
using Brambleway.Game.Level.Story.Plotting;

namespace Brambleway.Game.Tests.Level.Story;

/// <summary>Every file in the levels folder joins this test by being there.</summary>
public static class EveryStoryTests
{
    private const int Rounds = 8;
    private const int MovesInRound = 5;
    /// <summary>
    /// Must equal the number of share classes below, or some stories would go unplayed.
    /// </summary>
    private const int Shares = 3;

    // Only classes run side by side, so the stories are dealt out among several.
    public sealed class FirstShare
    {
        [Theory]
        [MemberData(nameof(Stories), 0, MemberType = typeof(EveryStoryTests))]
        public void IsSound(string story) => Check(story);
    }

    public sealed class SecondShare
    {
        [Theory]
        [MemberData(nameof(Stories), 1, MemberType = typeof(EveryStoryTests))]
        public void IsSound(string story) => Check(story);
    }

    public sealed class ThirdShare
    {
        [Theory]
        [MemberData(nameof(Stories), 2, MemberType = typeof(EveryStoryTests))]
        public void IsSound(string story) => Check(story);
    }

    /// <summary>
    /// Deals by remainder: with three shares the story at index 4 goes to share 1, as 4 % 3 = 1.
    /// Neighbouring stories thus go to different classes.
    /// </summary>
    public static TheoryData<string> Stories(int share) =>
        [.. Board.Stories.Where((_, index) => index % Shares == share)];

    private static void Check(string name) => GameHost.Play(
        game =>
        {
            // The same check as the sheets tool's, so that a story costs one review.
            var problems = StoryCheck.Run(game, name, out var review);
            // The review is used below without a null check, so this must stop the test first; the
            // message lists all the problems at once.
            Assert.True(problems.Count == 0, string.Join('\n', problems));
            var board = review!.Board;

            PlayEveryOutcome(game, board, review);
            FollowTheHint(game, board);
            CompareMuddledBoardsWithFreshOnes(game, board);
        },
        settings: Board.Quiet);

    private static void PlayEveryOutcome(GameHost game, Board board, Review review)
    {
        // Many arrangements can lead to the same take, and one example of each is enough.
        foreach (var (_, take, arrangement) in review.Examples.DistinctBy(example => example.Take))
        {
            board.Place(arrangement);
            // The last picture being idle is the sign that the whole strip has played.
            game.RunUntil(() => !board.Stages[^1].IsBusy);
            var ending = board.Plot.Follow(arrangement).Ending;
            var shown = board.Stages[take.Picture].Showing!;
            Assert.Equal(take.Outcomes.Select(it => it.Source), shown.Outcomes.Select(it => it.Source));
            // The arrangement stands on both sides only so that a failure message names it.
            Assert.Equal((arrangement, ending == Ending.Fail), (arrangement, GameLogic.showedFailed));
        }
    }

    private static void FollowTheHint(GameHost game, Board board)
    {
        var solution = board.Plot.Story.Solution;
        // Starts from an empty board, from a full arrangement and from the solution itself, which
        // the hint must also cope with.
        foreach (var start in new[] { null, board.Plot.FullArrangements().Last(), solution })
        {
            if (start is null)
            {
                board.Clear();
            }
            else
            {
                board.Place(start);
            }

            // The hint breaks into whatever is playing.
            game.Advance(1);
            EventListenerManager.SendEvent(ConstantDefine.RUN_TIP);
            Assert.True(GameLogic.isTip);
            // A failure shown along the way ends the wait too, so it is reported by the next line
            // and not as a timeout.
            game.RunUntil(() => !GameLogic.isTip || GameLogic.showedFailed, atMostSeconds: 60);
            Assert.False(GameLogic.showedFailed);
            Assert.Equal(solution.ToString(), board.Arrangement.ToString());
            Assert.False(board.Stages[^1].IsBusy);
            board.Settle();
            Assert.True(board.Hud.okBtn.Active);
        }
    }

    private static void CompareMuddledBoardsWithFreshOnes(GameHost game, Board board)
    {
        // Seeded with the board's number, so a failure can be repeated. Adding, removing or
        // reordering a draw changes all the moves after it.
        var random = new Random(board.Number);
        var seen = new List<(Arrangement Arrangement, string Looks)>();
        for (var round = 0; round < Rounds; round++)
        {
            // Half of the rounds stray from the solution, where most happens.
            if (round % 2 == 1)
            {
                board.Place(board.Plot.Story.Solution);
            }

            for (var moves = random.Next(MovesInRound) + 1; moves > 0; moves--)
            {
                // A wait of up to two seconds lets a move interrupt a scene at any moment, which
                // is what muddles the board.
                game.Advance(random.NextDouble() * 2);
                MakeMove(game, board, random);
            }

            board.Settle();
            var finishes = board.Plot.Follow(board.Arrangement).Ending == Ending.Finish;
            // OK must be offered exactly when the plot says that this arrangement finishes.
            Assert.Equal(($"{board.Arrangement}", finishes), ($"{board.Arrangement}", board.Hud.okBtn.Active));
            seen.Add((board.Arrangement, Looks(board)));
        }

        // Runs only after all the rounds, because Reload clears away the muddle that the rounds
        // are meant to build up. Looks that differ mean that something was left over from earlier
        // moves.
        foreach (var (arrangement, looks) in seen)
        {
            board.Reload();
            board.Place(arrangement);
            board.Settle();
            Assert.Equal(Looks(board), looks);
        }
    }

    private static void MakeMove(GameHost game, Board board, Random random)
    {
        var open = board.Stages.SelectMany(stage => stage.Slots).Where(slot => !slot.IsFixed).ToList();
        // Of twelve draws one clears everything, one closes a single slot, four drag from slot to
        // slot and six drag in a character from the HUD. Where the guard forbids dragging between
        // slots, those four fall through to the HUD as well.
        switch (random.Next(12))
        {
            case 0:
                game.Click(Scenes.Find<ClearAllController>()!.Owner);
                break;
            case 1:
                game.Click(Any(Scenes.FindAll<CloseController>()).Owner);
                break;

            // The OK button may lie over a slot.
            case < 6 when !board.Hud.okBtn.Active && !GameLogic.isPassLevel:
                game.Drag(Board.Middle(Any(open)), Board.Middle(Any(open)), frames: 1);
                break;
            default:
                // Items are numbered from 1, so a cast of four gives 1 to 4.
                var icon = board.Hud.GetItemByIndex(random.Next(board.Plot.Story.Cast.Count) + 1)!;
                game.Drag(game.ScreenPoint(icon.Owner), Board.Middle(Any(open)), frames: 1);
                break;
        }

        T Any<T>(List<T> all) => all[random.Next(all.Count)];
    }

    /// <summary>
    /// Describes the board as text, one line for each enabled drawable under the arrangement, so
    /// that a failed comparison shows which line differs. The Arrow is left out.
    /// </summary>
    private static string Looks(Board board) => string.Join(
        '\n',
        board.Stages.SelectMany(stage => stage.Set.GetAllInChildren<Drawable>())
            .Where(drawable => drawable.Enabled && drawable.Owner.Name != "Arrow")
            .Select(drawable => $"{drawable.Owner} {Describe(drawable)}")
            .Prepend($"{board.Arrangement}"));

    private static string Describe(Drawable drawable)
    {
        // Where a swinging or tumbling thing has got to, and an effect on a nodding head, depend on the moment.
        var isAdrift = drawable is ParticleEmitter || drawable.Owner.GetInParents<Body>() is not null;
        // Rounding to hundredths keeps tiny differences out of the comparison: 1.234 becomes 123.
        var pixels = Vector3.Round(drawable.Owner.Position * 100);
        var place = isAdrift ? "" : $"{(int)pixels.X},{(int)pixels.Y} {drawable.Owner.Scale:0.00}";
        // The switch binds tighter than the plus, so each kind adds its details to the place.
        // Kinds without a case are compared by place alone.
        return place + drawable switch
        {
            Rig rig => $" {rig.Facing} {rig.InitialSkin} {rig.ClipOn(0)?.Name} {rig.DrawOrder} " +
                $"{rig.SlotNamed("Brows")!.Attachment?.Sprite} " +
                $"{rig.SlotNamed("Held")!.Attachment?.Sprite} {rig.SlotNamed("Worn")!.Attachment?.Sprite}",
            SpriteView view => $" {view.Sprite} {view.Color.A:0.00}",
            WorldText text => $" {text.Text}",
            _ => "",
        };
    }
}
