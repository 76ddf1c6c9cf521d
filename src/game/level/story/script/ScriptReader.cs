namespace Brambleway.Game.Level.Story.Script;

/// <summary>Reads blocks of steps, writing out their recipes. Mistakes are laid at the line that used it.</summary>
/// <param name="recipes">Earlier ones win over later ones that fit as well.</param>
internal sealed class ScriptReader(IReadOnlyList<Recipe> recipes)
{
    private const int DeepestRecipe = 16;

    private readonly HashSet<string> _remembered = [Words.Gone, "asleep"];
    private readonly List<Condition> _conditions = [];
    private int _expansions;

    public Step Read(DataNode? block) => block is null
        ? Step.None
        : new Step.InOrder([.. Words.Lines(block).Select(line => ReadLine(line.Text, line.Source, 0))]);

    public Outcome[] ReadOutcomes(DataNode? outcomes) =>
    [
        .. from entry in outcomes?.AsMap().Entries ?? []
           select new Outcome(entry.Key, ReadCondition(entry.Name, entry.Key.Source), Read(entry.Value)),
    ];

    public Condition ReadCondition(string text, DataSource source)
    {
        _conditions.Add(new Condition(text, source));
        return _conditions[^1];
    }

    /// <summary>Refuses a condition that waits for what cannot come, which is mostly a slip of the pen.</summary>
    public void CheckConditions(IReadOnlyList<string> cast, IReadOnlyList<string> pictures)
    {
        foreach (var condition in _conditions)
        {
            Refuse(condition.Figures.Except(cast), "one of the cast");
            Refuse(condition.Pictures.Except(pictures), "the name of a picture");
            Refuse(
                condition.Marks.Where(word => !_remembered.Contains(word) && !Vocabulary.IsFigure(word)),
                "one of the cast, or something that a step remembers");

            void Refuse(IEnumerable<string> unknown, string expected)
            {
                if (unknown.FirstOrDefault() is { } word)
                {
                    throw new DataException(condition.Source, $"expected {expected}, found '{word}'.");
                }
            }
        }
    }

    // "granny, shocked: My pie!" is short for: granny is shocked & granny says "My pie!"
    private static string SpellOutSpeech(string text, DataSource source)
    {
        var colon = text.IndexOf(": ", StringComparison.Ordinal);
        if (colon < 0 || text.AsSpan(0, colon).ContainsAny('"', '{'))
        {
            return text;
        }

        var speech = text[(colon + 2)..].Trim();
        if (speech.Contains('"'))
        {
            throw new DataException(source, "speech cannot hold double quotes; use single ones.");
        }

        var start = text.LastIndexOf('&', colon) + 1;
        var lead = text[start..colon].Split(", ", 2);
        var mood = lead.Length == 2 ? $"{lead[0]} is {lead[1]} & " : "";
        return $"{text[..start]}{mood}{lead[0]} says \"{speech}\"";
    }

    private Step ReadLine(string text, DataSource source, int depth)
    {
        if (text.StartsWith("if ", StringComparison.Ordinal))
        {
            return text[3..].Split(" then ", 2) is [var condition, var then]
                ? new Step.If(ReadCondition(condition, source), ReadLine(then, source, depth))
                : throw new DataException(source, "expected 'then' and a step after the condition.");
        }

        var words = Words.Split(SpellOutSpeech(text, source));
        var strands = new List<Step>();
        foreach (var range in words.AsSpan().Split("&"))
        {
            strands.Add(ReadStep(words[range], source, depth));
        }

        return strands is [var only] ? only : new Step.Together([.. strands]);
    }

    private Step ReadStep(string[] words, DataSource source, int depth)
    {
        if (words is ["after", var delay, _, ..])
        {
            return new Step.InOrder([ReadStep(["wait", delay], source, depth), ReadStep(words[2..], source, depth)]);
        }

        var recipe = recipes.Where(it => it.Phrase.Fits(words)).MaxBy(it => it.Phrase.FixedWords);
        var verb = Verb.Written.Where(it => it.Phrase!.Fits(words)).MaxBy(it => it.Phrase!.FixedWords);
        if (verb is not null && verb.Phrase!.FixedWords >= (recipe?.Phrase.FixedWords ?? 0))
        {
            return ReadBasic(verb, verb.Phrase.Fillers(words), source);
        }

        if (recipe is not null)
        {
            return WriteOut(recipe, recipe.Phrase.Fillers(words), source, depth);
        }

        var nearest = recipes.Select(it => it.Phrase).Concat(Verb.Written.Select(it => it.Phrase!))
            .OrderByDescending(phrase => phrase.Likeness(words)).Take(3);
        throw new DataException(
            source, $"expected a step such as '{string.Join("', '", nearest)}', found '{string.Join(' ', words)}'.");
    }

    private Step.Basic ReadBasic(Verb verb, string[] fillers, DataSource source)
    {
        for (var i = 0; i < fillers.Length; i++)
        {
            if (!fillers[i].Contains('$'))
            {
                Vocabulary.Check(verb.Kinds[i], fillers[i], source);
            }
        }

        if (verb.Recalled is { } recalled)
        {
            _remembered.Add(fillers[verb.Gap(recalled)]);
        }

        return new Step.Basic(verb, fillers, source);
    }

    private Step.InOrder WriteOut(Recipe recipe, string[] fillers, DataSource source, int depth)
    {
        if (depth > DeepestRecipe)
        {
            throw new DataException(source, $"the step '{recipe.Phrase}' uses itself.");
        }

        // The recipe's own variables get a number, so that they cannot be taken for its user's.
        var number = ++_expansions;
        return new Step.InOrder(
            Array.ConvertAll(recipe.Lines, line => ReadLine(Words.Substitute(line, Fill), source, depth + 1)));

        string Fill(string gap) => Array.IndexOf(recipe.Phrase.Gaps, gap) is >= 0 and var i ? fillers[i] : gap + number;
    }
}
