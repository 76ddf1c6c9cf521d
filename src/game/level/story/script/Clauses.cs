/*
 * Makes the tests that a condition is built from, each a delegate that closes over its terms. A
 * clause is handed the situation and the bindings made so far, and appends one entry to the list
 * for each way in which it holds; appending nothing means that it is false. It has to leave
 * earlier entries alone, since Condition keeps the ways of several clauses in that one list. Not
 * and Any wrap other clauses, while the rest look at the figures or the facts.
 */
namespace Brambleway.Game.Level.Story.Script;

/// <summary>The kinds of statement that conditions are made of.</summary>
internal static class Clauses
{
    public static Clause When(Func<Situation, bool> holds) => (in now, bindings, ways) =>
        Add(ways, holds(now) ? bindings : null);

    /// <summary>
    /// Entries past the old count are the inner clause's own, so only those are counted and taken
    /// off again. Variables filled inside the negation go with them: on success the bindings that
    /// came in are handed on unchanged.
    /// </summary>
    public static Clause Not(Clause clause) => (in now, bindings, ways) =>
    {
        var before = ways.Count;
        clause(now, bindings, ways);
        var found = ways.Count - before;
        ways.RemoveRange(before, found);
        Add(ways, found == 0 ? bindings : null);
    };

    public static Clause Any(Clause[] clauses) => (in now, bindings, ways) =>
    {
        foreach (var clause in clauses)
        {
            clause(now, bindings, ways);
        }
    };

    /// <summary>Each term is somebody else in the picture; when ordered, further right than the last.</summary>
    public static Clause Present(Term[] terms, bool ordered = false)
    {
        return (in now, bindings, ways) => Place(now.Figures, 0, 0, bindings, ways);

        // Fills the terms one after another and tries each free slot for each, so that all the
        // fits are listed. Figures left over do not matter.
        void Place(string?[] figures, int term, int taken, Bindings bindings, List<Bindings> ways)
        {
            if (term == terms.Length)
            {
                ways.Add(bindings);
                return;
            }

            for (var slot = 0; slot < figures.Length; slot++)
            {
                // A bit in taken marks a used slot. When ordered, no bit at or above the slot may
                // be set: with slot 1 used, taken is 2, so 2 >> 1 = 1 refuses slot 1 and 2 >> 2 =
                // 0 allows slot 2.
                var isFree = ordered ? taken >> slot == 0 : (taken & (1 << slot)) == 0;
                if (isFree && terms[term].Match(figures[slot], bindings) is { } matched)
                {
                    Place(figures, term + 1, taken | (1 << slot), matched, ways);
                }
            }
        }
    }

    public static Clause Alone(Term who) => (in now, bindings, ways) =>
        Add(ways, now.Figures.OfType<string>().ToArray() is [var only] ? who.Match(only, bindings) : null);

    public static Clause Seen(Term who) => (in now, bindings, ways) =>
    {
        for (var slot = 0; slot < now.Figures.Length; slot++)
        {
            if ((now.Unseen & (1 << slot)) == 0)
            {
                Add(ways, who.Match(now.Figures[slot], bindings));
            }
        }
    };

    public static Clause At(Term who, int slot) => (in now, bindings, ways) =>
        Add(ways, who.Match(now.Figures.ElementAtOrDefault(slot), bindings));

    /// <summary>A fact of an aspect in that range fits.</summary>
    public static Clause Known(Term subject, FactKind first, FactKind last, Term value) => (in now, bindings, ways) =>
    {
        foreach (var fact in now.Facts.All)
        {
            if (fact.Kind >= first && fact.Kind <= last)
            {
                // The value is matched with what the subject's match bound, so that both speak of
                // the same fact.
                Add(ways, value.Match(fact.Value, subject.Match(fact.Subject, bindings)));
            }
        }
    };

    public static Clause Lacks(Term who, FactKind aspect) => (in now, bindings, ways) =>
    {
        foreach (var name in who.Meanings(bindings, now.Figures))
        {
            Add(ways, name is not null && now.Facts[name, aspect] is null ? who.Match(name, bindings) : null);
        }
    };

    public static Clause Same(Term one, Term other) => (in now, bindings, ways) =>
    {
        foreach (var name in one.Meanings(bindings, now.Figures))
        {
            Add(ways, other.Match(name, one.Match(name, bindings)));
        }
    };

    private static void Add(List<Bindings> ways, Bindings? way)
    {
        if (way is not null)
        {
            ways.Add(way);
        }
    }
}
