/*
 * Turns lines of text into a tree of steps, and headings into conditions with their outcomes.
 * ReadLine deals with "if", speech and "&", then ReadStep chooses between a built-in verb and a
 * recipe; WriteOut sends a recipe's lines back through ReadLine, one level deeper. Reading also
 * fills two collections, the conditions met and the words that steps remember. CheckConditions
 * compares them, so it has to run after all the blocks and outcomes have been read.
 */
namespace Brambleway.Game.Level.Story.Script;

/// <summary>Reads blocks of steps, writing out their recipes. Mistakes are laid at the line that used it.</summary>
/// <param name="recipes">Earlier ones win over later ones that fit as well.</param>
/// <param name="mistakes">
/// Collects a mistake and reads on after its line or outcome, so that a writer learns all of them at once; without it
/// the first one is thrown.
/// </param>
internal sealed class ScriptReader(IReadOnlyList<StepRecipe> recipes, List<DataException>? mistakes = null)
{
    /// <summary>
    /// Stops a recipe that leads back to itself, which would otherwise recurse without end.
    /// </summary>
    private const int DeepestRecipe = 16;

    /// <summary>
    /// Starts with words that conditions may ask for without a step that remembers them; ReadBasic
    /// adds the others.
    /// </summary>
    private readonly HashSet<string> _remembered = [Words.Gone, "asleep"];
    private readonly List<Condition> _conditions = [];
    /// <summary>
    /// Counts over the reader's whole life, so that no two expansions share a number.
    /// </summary>
    private int _expansions;

    /// <summary>
    /// Each line is noted by itself, so a line with a mistake comes back as null and is dropped
    /// while its neighbours stay. A missing block is a step that does nothing.
    /// </summary>
    public Step Read(DataNode? block) => block is null
        ? Step.None
        : new Step.InOrder(
            [.. Words.Lines(block).Select(line => Noting(() => ReadLine(line.Text, line.Source, 0))).OfType<Step>()]);

    /// <summary>
    /// The script is read before the condition is tested for null, so that mistakes under a bad
    /// heading are collected as well.
    /// </summary>
    public Outcome[] ReadOutcomes(DataNode? outcomes) =>
    [
        .. from entry in Noting(() => outcomes?.AsMap().Entries) ?? []
           let condition = Noting(() => ReadCondition(entry.Name, entry.Key.Source))
           let script = Read(entry.Value)
           where condition is not null
           select new Outcome(entry.Key, condition, script),
    ];

    /// <summary>Notes the mistake of a part that can be left out, if mistakes are collected.</summary>
    public T? Noting<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (DataException mistake) when (mistakes is not null)
        {
            mistakes.Add(mistake);
            return default;
        }
    }

    /// <summary>
    /// Conditions after "if" come through here too, also those inside recipes. One that cannot be
    /// parsed throws before it is added.
    /// </summary>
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
            Refuse(condition.Figures.Except(cast), "one of the cast", cast);
            Refuse(condition.Pictures.Except(pictures), "the name of a picture", pictures);
            // Any figure of the vocabulary passes as a mark, even outside the cast, since "is" can
            // also ask what somebody has turned into.
            Refuse(
                condition.Marks.Where(word => !_remembered.Contains(word) && !Vocabulary.IsFigure(word)),
                "one of the cast, or something that a step remembers",
                [.. cast, .. _remembered]);

            void Refuse(IEnumerable<string> unknown, string expected, IEnumerable<string> names)
            {
                foreach (var word in unknown)
                {
                    // Throwing inside Noting gives each unknown word its own entry when mistakes
                    // are collected, and otherwise ends the check at the first.
                    Noting<bool>(() => throw Vocabulary.Unknown(condition.Source, expected, word, names));
                }
            }
        }
    }

    // "granny, shocked: My pie!" is short for: granny is shocked & granny says "My pie!"
    private static string SpellOutSpeech(string text, DataSource source)
    {
        // A quote or brace before the colon means that the colon belongs to quoted text or to
        // values, as in "{a: b}", and not to a speaker.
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

        // The speaker's part begins after the last "&" before the colon, or at 0 when there is
        // none, as -1 + 1 = 0. All that follows the colon is speech, so a later "&" is spoken and
        // starts no new step.
        var start = text.LastIndexOf('&', colon) + 1;
        var lead = text[start..colon].Split(", ", 2);
        var mood = lead.Length == 2 ? $"{lead[0]} is {lead[1]} & " : "";
        return $"{text[..start]}{mood}{lead[0]} says \"{speech}\"";
    }

    private Step ReadLine(string text, DataSource source, int depth)
    {
        // Has to come before speech is spelled out, or the condition would be taken for part of
        // the speaker's name. The rest after "then" is a whole line again, so it may hold speech,
        // several steps or another "if".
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
        // The line is already split at "&", so the wait holds up only its own strand: in "finn
        // does wave & after 2 burr does nod", finn starts at once.
        if (words is ["after", var delay, _, ..])
        {
            return new Step.InOrder([ReadStep(["wait", delay], source, depth), ReadStep(words[2..], source, depth)]);
        }

        // MaxBy keeps the first of equals, which lets earlier recipes win. A verb wins a tie with
        // a recipe, so a recipe needs more fixed words to take over: "$who does wave" has two and
        // beats "$who does $clip" with one.
        var recipe = recipes.Where(it => it.Phrase.Fits(words)).MaxBy(it => it.Phrase.FixedWords);
        var verb = Verb.Written.Where(it => it.Phrase!.Fits(words)).MaxBy(it => it.Phrase!.FixedWords);
        if (verb is not null && verb.Phrase!.FixedWords >= (recipe?.Phrase.FixedWords ?? 0))
        {
            return ReadBasic(verb, verb.Phrase.Fillers(words), source);
        }

        if (recipe is not null)
        {
            try
            {
                return WriteOut(recipe, recipe.Phrase.Fillers(words), source, depth);
            }
            catch (DataException mistake) when (depth == 0 && InWritersWords(mistake, recipe, words) is { } plainer)
            {
                throw plainer;
            }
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
            // A filler with a variable in it has no final value yet, so it cannot be looked up
            // here.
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

    // A word that a recipe made from the writer's ("look-prod" from "finn is prod") is refused as it was written.
    private DataException? InWritersWords(DataException mistake, StepRecipe recipe, string[] words)
    {
        if (mistake.Data[Vocabulary.WordKey] is not string made || mistake.Data[nameof(WordKind)] is not WordKind kind)
        {
            return null;
        }

        // Takes the longest filler found inside the refused word, as a short one could be in there
        // by chance.
        var (gap, written) = recipe.Phrase.Gaps.Zip(recipe.Phrase.Fillers(words))
            .Where(filled => !Words.IsVariable(filled.Second) && made.Contains(filled.Second, StringComparison.Ordinal))
            .MaxBy(filled => filled.Second.Length);
        if (written is null || made == written)
        {
            return null;
        }

        // Cuts the refused word around the filler: "look-prod" with "prod" leaves "look-" before
        // and nothing after. Known names with the same ends are stripped likewise, so "look-proud"
        // would offer "proud". The length test keeps names that have something left between the
        // two ends. Fixed words of other phrases at that position are offered too, such as "gone"
        // from "$word is gone".
        var at = made.IndexOf(written, StringComparison.Ordinal);
        var (before, after) = (made[..at], made[(at + written.Length)..]);
        var position = Array.IndexOf(words, written);
        var names = Vocabulary.Names(kind)
            .Where(name => name.Length > made.Length - written.Length
                && name.StartsWith(before, StringComparison.Ordinal) && name.EndsWith(after, StringComparison.Ordinal))
            .Select(name => name[before.Length..^after.Length])
            .Concat(recipes.Select(it => it.Phrase).Concat(Verb.Written.Select(it => it.Phrase!))
                .Select(phrase => phrase.FixedWordAt(words, position)).OfType<string>());
        return Vocabulary.Unknown(mistake.Where, $"a {gap[1..]}", written, names);
    }

    private Step.InOrder WriteOut(StepRecipe recipe, string[] fillers, DataSource source, int depth)
    {
        if (depth > DeepestRecipe)
        {
            throw new DataException(source, $"the step '{recipe.Phrase}' uses itself.");
        }

        // The recipe's own variables get a number, so that they cannot be taken for its user's.
        var number = ++_expansions;
        // The number is kept in a local because nested recipes raise the counter while these lines
        // are read, and a variable must have the same name in all of them.
        return new Step.InOrder(
            Array.ConvertAll(recipe.Lines, line => ReadLine(Words.Substitute(line, Fill), source, depth + 1)));

        // A gap of the phrase gets the user's word; any other variable gets the number, so "$spot"
        // becomes "$spot7" in the seventh expansion.
        string Fill(string gap) => Array.IndexOf(recipe.Phrase.Gaps, gap) is >= 0 and var i ? fillers[i] : gap + number;
    }
}
