/*
 * Turns the text of a condition into clauses once, then searches for variable bindings that
 * satisfy all of them. The constructor splits the text and Read picks a clause for each statement
 * by the shape of its words. On the way Read also gathers the figures, pictures and marks that are
 * named, which ScriptReader compares with the known ones after reading. Match goes through the
 * clauses from left to right and backs up to another way when a later clause fails.
 */
namespace Brambleway.Game.Level.Story.Script;

/// <summary>Statements parted by commas that must all be true, such as "finn + $victim, $victim has pie".</summary>
internal sealed class Condition
{
    private readonly Clause[] _clauses;

    // The ways found so far, for all clauses on one stack: loading tries conditions by the ten thousand.
    private readonly List<Bindings> _ways = [];

    public Condition(string text, DataSource source)
    {
        // Set before the clauses are read, because Read and Carries need it to report a mistake.
        Source = source;
        // Commas part more loosely than "or": "a or b, c" needs c together with a or b.
        _clauses = Array.ConvertAll(text.Split(','), clause => clause.Split(" or ") is { Length: > 1 } choices
            ? Clauses.Any(Array.ConvertAll(choices, choice => Read(Words.Split(choice))))
            : Read(Words.Split(clause)));
    }

    public DataSource Source { get; }

    /// <summary>Whether it speaks of a picture that is not full; no other condition is tried on one.</summary>
    public bool AllowsGaps { get; private set; }

    /// <summary>The figures that it looks for in the picture.</summary>
    public List<string> Figures { get; } = [];

    public List<string> Pictures { get; } = [];

    /// <summary>What it expects to have been remembered.</summary>
    public List<string> Marks { get; } = [];

    /// <summary>The first way of filling the variables that makes it true, or null.</summary>
    public Bindings? Match(in Situation now, Bindings bindings) => Match(0, now, bindings);

    /// <summary>
    /// Tries this clause's ways in turn and asks the remaining clauses to hold under each; past the
    /// last clause, the bindings are the answer.
    /// </summary>
    private Bindings? Match(int clause, in Situation now, Bindings bindings)
    {
        if (clause == _clauses.Length)
        {
            return bindings;
        }

        // This call owns the entries from here on. Deeper calls push theirs above and remove them
        // before returning, so the index and the count in the loop stay right. As the list belongs
        // to the condition, two matches of one condition must not overlap.
        var first = _ways.Count;
        _clauses[clause](now, bindings, _ways);
        Bindings? found = null;
        for (var i = first; i < _ways.Count && found is null; i++)
        {
            found = Match(clause + 1, now, _ways[i]);
        }

        _ways.RemoveRange(first, _ways.Count - first);
        return found;
    }

    private Clause Read(string[] words)
    {
        // Read calls itself for the statement inside a negation, so "not waiting" allows gaps too.
        AllowsGaps |= words is ["waiting"] or [_, "alone"];
        // The first fitting pattern wins, so the order counts: "is not" and "has no" come before
        // the plain forms, and a lone word that is no figure is taken as a mark before the last
        // pattern reads it as somebody present. The guard with Noted is true for any names; it is
        // there to record them.
        return words switch
        {
            ["not", _, ..] => Clauses.Not(Read(words[1..])),
            [var subject, "is", "not", var value] => Clauses.Not(Read([subject, "is", value])),
            [var subject, "has", "no", var prop] => Clauses.Not(Read([subject, "has", prop])),
            ["otherwise"] => Clauses.When(_ => true),
            ["waiting"] => Clauses.When(now => !now.IsFull),
            ["in", "picture", var numbers] when numbers.Split('/').All(it => it is [>= '1' and <= '9']) =>
                Clauses.When(now => numbers.Contains((char)('0' + now.Number))),
            ["in", var names] when Noted(names, Pictures) is var picture =>
                Clauses.When(now => picture.Names.Contains(now.Picture)),
            [var who, "alone"] => Clauses.Alone(Figure(who)),
            [var who, "at", [>= '1' and <= '9' and var slot]] => Clauses.At(Figure(who), slot - '1'),
            [var who, "left", "of", var other] => Clauses.Present([Figure(who), Figure(other)], ordered: true),
            [var who, "is", "seen"] => Clauses.Seen(Figure(who)),
            [var who, "has", var prop] => Carries(who, FactKind.Holding, prop),
            [var who, "wears", var prop] => Carries(who, FactKind.Wearing, prop),
            [var subject, "is", var value] => Clauses.Any(
            [
                Clauses.Known(new Term(subject), FactKind.Outfit, FactKind.Mark, Noted(value, Marks)),
                Clauses.Same(new Term(subject), new Term(value)),
            ]),
            [var word] when !Words.IsVariable(word) && !Vocabulary.IsFigure(word.Split('/')[0]) =>
                Remembered(Noted(word, Marks)),
            _ when words.Length % 2 == 1 && words.Where((_, i) => i % 2 == 1).All(word => word == "+") =>
                Clauses.Present([.. words.Where(word => word != "+").Select(Figure)]),
            _ => throw new DataException(
                Source,
                "expected a statement such as 'finn + burr', 'finn alone', 'finn at 2', 'finn left of burr', " +
                $"'finn has pie', 'finn is frog', 'in lane' or 'not stolen', found '{string.Join(' ', words)}'."),
        };
    }

    /// <summary>
    /// Looks for a mark with an empty subject, one about the whole story; any one of the names is
    /// enough.
    /// </summary>
    private static Clause Remembered(Term mark) =>
        Clauses.When(now => Array.Exists(mark.Names, name => now.Facts.Has(new Fact("", FactKind.Mark, name))));

    /// <summary>
    /// The word for nothing asks that the aspect has no value. Other names are checked as props at
    /// once, unlike figures, pictures and marks, which are only noted for later.
    /// </summary>
    private Clause Carries(string who, FactKind aspect, string prop)
    {
        if (prop == Words.Nothing)
        {
            return Clauses.Lacks(new Term(who), aspect);
        }

        var term = new Term(prop);
        Array.ForEach(term.Names, name => Vocabulary.Check(WordKind.Prop, name, Source));
        return Clauses.Known(new Term(who), aspect, aspect, term);
    }

    private Term Figure(string word) => Noted(word, Figures);

    private static Term Noted(string word, List<string> names)
    {
        var term = new Term(word);
        names.AddRange(term.Names);
        return term;
    }
}
