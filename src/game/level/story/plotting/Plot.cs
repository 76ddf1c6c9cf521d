using System.Runtime.InteropServices;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>
/// A story worked out for every arrangement. Arrangements that leave the same facts behind share all that follows,
/// so the work grows with the number of things that can happen rather than with the number of arrangements.
/// </summary>
public sealed class Plot
{
    // Once a slot has been found empty the story can no longer end, well or badly.
    private static readonly Fact Gap = new("", FactKind.Mark, "an empty slot");

    private readonly List<Take> _takes = [];
    private readonly List<Moment[]> _moments = [];

    public Plot(StoryFile story)
    {
        Story = story;
        Castings = [.. story.Pictures.Select(picture => new Castings(picture, story.Cast.Count))];
        var rehearsal = new Rehearsal(story);
        _moments.Add([new Moment(0, rehearsal.Start())]);
        for (var picture = 0; picture < Castings.Length; picture++)
        {
            _moments.Add(WorkOut(picture, rehearsal));
        }

        foreach (var moment in Enumerable.Reverse(_moments).SelectMany(moments => moments))
        {
            moment.CanFinish = moment.Ending == Ending.Finish || moment.Turns.Any(turn => turn.Next.CanFinish);
        }

        if (Follow(story.Solution).Ending != Ending.Finish)
        {
            throw new DataException(story.SolutionSource, "the solution does not reach a 'finish'.");
        }
    }

    public StoryFile Story { get; }

    public IReadOnlyList<Take> Takes => _takes;

    internal Castings[] Castings { get; }

    internal Moment Beginning => _moments[0][0];

    /// <summary>What each picture shows in an arrangement, and what that comes to.</summary>
    public (Take[] Takes, Ending Ending) Follow(Arrangement arrangement)
    {
        var takes = new Take[Castings.Length];
        var moment = Beginning;
        for (var picture = 0; picture < takes.Length; picture++)
        {
            (takes[picture], moment) = moment.Turns[Castings[picture].IndexOf(arrangement.Pictures[picture])];
        }

        return (takes, moment.Ending);
    }

    /// <summary>
    /// How many things the earlier pictures of a finishing full arrangement must bring about for it to finish: facts
    /// remembered, things handed over or taken, forms, outfits and props changed, each counted once.
    /// </summary>
    public int ChainOf(Arrangement arrangement) => Causes.Count(this, arrangement);

    /// <summary>Every arrangement with no slot empty, whether or not a lock would let the player make it.</summary>
    public IEnumerable<Arrangement> FullArrangements() => Routes(Beginning, turn => !turn.Icons.Contains(0))
        .Select(route => route.Arrangement);

    /// <summary>For each take, an arrangement that shows it: the one that differs least from the solution.</summary>
    public Dictionary<Take, Arrangement> Examples()
    {
        var examples = new Dictionary<Take, Arrangement>();
        var reached = new Dictionary<Moment, (int[][] Way, int Detour)> { [Beginning] = ([], 0) };
        foreach (var (picture, castings) in Castings.Index())
        {
            var rest = Castings.Skip(picture + 1).Select(later => later.All[0]);
            var turns =
                from moment in _moments[picture]
                let before = reached[moment]
                from turn in moment.Turns.Zip(castings.All)
                let detour = turn.Second.Zip(Story.Solution.Pictures[picture])
                    .Sum(slot => slot.First == 0 ? 100 : slot.First == slot.Second ? 0 : 1)
                orderby before.Detour + detour
                select (turn.First, (int[][])[.. before.Way, turn.Second], before.Detour + detour);
            foreach (var ((take, next), way, detour) in turns.ToList())
            {
                examples.TryAdd(take, new Arrangement(Story.Cast, [.. way, .. rest]));
                reached.TryAdd(next, (way, detour));
            }
        }

        return examples;
    }

    /// <summary>
    /// What the same actors would show if the earlier pictures were empty. Null if that begins no differently, or if
    /// one of them would be locked.
    /// </summary>
    internal Take? Untouched(Take take)
    {
        var moment = Beginning;
        while (moment.Picture < take.Picture)
        {
            moment = moment.Turns[0].Next;
        }

        var other = moment.Turns[Castings[take.Picture].IndexOf(take.Icons)].Take;
        return other.Icons.SequenceEqual(take.Icons) && !other.Setting.SequenceEqual(take.Setting) ? other : null;
    }

    internal IReadOnlyList<Moment> MomentsBefore(int picture) => _moments[picture];

    internal IEnumerable<(Arrangement Arrangement, Moment End)> Finishes() =>
        Routes(Beginning, turn => turn.Next.CanFinish);

    private IEnumerable<(Arrangement Arrangement, Moment End)> Routes(
        Moment start, Func<(int[] Icons, Moment Next), bool> follows)
    {
        IEnumerable<(int[][] Way, Moment End)> routes = [([], start)];
        foreach (var castings in Castings)
        {
            routes = routes.SelectMany(route => castings.All
                .Zip(route.End.Turns, (icons, turn) => (Icons: icons, turn.Next))
                .Where(follows)
                .Select(turn => ((int[][])[.. route.Way, turn.Icons], turn.Next)));
        }

        return routes.Select(route => (new Arrangement(Story.Cast, route.Way), route.End));
    }

    private Moment[] WorkOut(int index, Rehearsal rehearsal)
    {
        var picture = Story.Pictures[index];
        var isLast = index == Castings.Length - 1;
        var castings = Castings[index].All;
        var known = Array.ConvertAll(castings, _ => new List<Take>());
        var following = new Dictionary<Facts, Moment>();
        foreach (var moment in _moments[index])
        {
            moment.Turns = new (Take, Moment)[castings.Length];
            for (var i = 0; i < castings.Length; i++)
            {
                var icons = WithoutLocked(castings[i], moment.Facts);
                var figures = Array.ConvertAll(icons, icon => icon == 0 ? null : Story.Cast[icon - 1]);
                var isFull = !icons.Contains(0);
                var after = rehearsal.Rehearse(index, figures, moment.Facts);
                after = isFull ? after : after.With(Gap);
                if (!following.TryGetValue(after, out var next))
                {
                    following[after] = next = new(index + 1, after) { Ending = isLast ? EndingOf(after) : Ending.None };
                }

                moment.Turns[i] = (Find(known[i], rehearsal) ?? Keep(known[i], icons, isFull), next);
            }
        }

        return [.. following.Values];

        Take Keep(List<Take> takes, int[] icons, bool isFull)
        {
            var take = new Take(index, icons, isFull, [.. rehearsal.Outcomes], [.. rehearsal.Cues]);
            Continuity.Check(picture, take.Cues);
            takes.Add(take);
            _takes.Add(take);
            return take;
        }
    }

    private static Take? Find(List<Take> takes, Rehearsal rehearsal) => takes.Find(take =>
        CollectionsMarshal.AsSpan(rehearsal.Cues).SequenceEqual(take.Cues)
        && take.Outcomes.SequenceEqual(rehearsal.Outcomes));

    private static Ending EndingOf(Facts facts) =>
        !facts.Has(Gap) && facts["", FactKind.Ending] is { } ending ? Enum.Parse<Ending>(ending) : Ending.None;

    // Cause runs forward: an actor who is freed later, or no longer, takes no part here.
    internal int[] WithoutLocked(int[] icons, Facts facts) => Story.Locks.Count == 0
        ? icons
        : Array.ConvertAll(icons, icon =>
            icon > 0 && Story.Cast[icon - 1] is var actor && Story.Locks.ContainsKey(actor)
            && facts[actor, FactKind.Free] is null ? 0 : icon);
}
