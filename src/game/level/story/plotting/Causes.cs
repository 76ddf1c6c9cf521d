using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>
/// Finds what earlier pictures of an arrangement must bring about for it to finish: each thing that came about (or
/// went) is tried undone, and counts if the picture that needs it then no longer does what it must.
/// </summary>
internal sealed class Causes
{
    // What carries over and can be undone; an ending, a saved key or a freed actor follows from these.
    private static readonly FactKind[] Lasting =
        [FactKind.Holding, FactKind.Wearing, FactKind.Outfit, FactKind.Form, FactKind.Mark];

    private readonly Plot _plot;
    private readonly Rehearsal _rehearsal;
    private readonly Facts _start;
    private readonly List<Facts> _before = [];
    private readonly List<int[]> _icons = [];
    private readonly HashSet<Change> _needed = [];

    private Causes(Plot plot, Arrangement arrangement)
    {
        (_plot, _rehearsal, _start) = (plot, new Rehearsal(plot.Story), plot.Beginning.Facts);
        var moment = plot.Beginning;
        for (var picture = 0; picture < plot.Castings.Length; picture++)
        {
            _before.Add(moment.Facts);
            _icons.Add(arrangement.Pictures[picture]);
            moment = moment.Turns[plot.Castings[picture].IndexOf(arrangement.Pictures[picture])].Next;
        }

        _before.Add(moment.Facts);
    }

    /// <summary>How many things the finish of that full arrangement rests on, each counted once.</summary>
    public static int Count(Plot plot, Arrangement arrangement)
    {
        var causes = new Causes(plot, arrangement);
        causes.Find(plot.Castings.Length - 1, after => after["", FactKind.Ending] == nameof(Ending.Finish));
        return causes._needed.Count;
    }

    private void Find(int picture, Func<Facts, bool> mustHold)
    {
        foreach (var change in Changes(_before[picture]).Where(change => !_needed.Contains(change)))
        {
            var undone = change.Undo(_before[picture], _start);
            var figures = Array.ConvertAll(
                _plot.WithoutLocked(_icons[picture], undone),
                icon => icon == 0 ? null : _plot.Story.Cast[icon - 1]);
            if (mustHold(_rehearsal.Rehearse(picture, figures, undone)))
            {
                continue;
            }

            _needed.Add(change);
            var cause = Enumerable.Range(0, picture)
                .Last(earlier => change.Holds(_before[earlier + 1]) && !change.Holds(_before[earlier]));
            Find(cause, change.Holds);
        }
    }

    private IEnumerable<Change> Changes(Facts now) =>
        now.All.Where(fact => Lasting.Contains(fact.Kind) && !_start.Has(fact))
            .Select(fact => new Change(fact, Came: true))
            .Concat(_start.All
                .Where(fact => Lasting.Contains(fact.Kind) && !now.Has(fact)
                    && (fact.Kind == FactKind.Mark || now[fact.Subject, fact.Kind] is null))
                .Select(fact => new Change(fact, Came: false)));

    /// <summary>A fact that came about, or one that held at the beginning and went.</summary>
    private readonly record struct Change(Fact Fact, bool Came)
    {
        public bool Holds(Facts facts) => facts.Has(Fact) == Came;

        public Facts Undo(Facts facts, Facts start) => (Came, Fact.Kind) switch
        {
            (true, FactKind.Mark) => facts.Without(Fact),
            (true, _) => facts.Set(Fact.Subject, Fact.Kind, start[Fact.Subject, Fact.Kind]),
            (false, FactKind.Mark) => facts.With(Fact),
            (false, _) => facts.Set(Fact.Subject, Fact.Kind, Fact.Value),
        };
    }
}
