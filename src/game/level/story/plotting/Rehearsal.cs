/*
 * Plays one picture of a story without showing it, turning its script into a flat list of cues and
 * a new set of facts. Plot calls Start once for the facts before the first picture, then Rehearse
 * for each casting of each moment, and copies Cues and Outcomes when it keeps a take. Rehearse
 * puts up the picture, plays the written outcomes or else the habits, then looks for actors to
 * free. Play walks the step tree and hands each basic step to Apply, which updates _now, so later
 * conditions see what earlier steps changed.
 */
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>Goes through a picture on paper: chooses outcomes, lists their cues and notes what they change.</summary>
internal sealed class Rehearsal(StoryFile story)
{
    private const string Who = "$who";

    /// <summary>
    /// Strand closes a strand rather than opening it: two strands a and b are listed as Fork, a,
    /// Strand, b, Strand, Join.
    /// </summary>
    private static readonly Cue Fork = new(Verb.Fork, []), Strand = new(Verb.Strand, []), Join = new(Verb.Join, []);

    /// <summary>What the steps that are more than shown do: change what is true, or steer the rehearsal.</summary>
    private static readonly Dictionary<Verb, Func<Rehearsal, Cue, Facts>> Effects = new()
    {
        [Verb.Holds] = (it, cue) => it.Facts.Set(cue["who"], FactKind.Holding, Unless(Words.Nothing, cue["prop"])),
        [Verb.Wears] = (it, cue) => it.Facts.Set(cue["who"], FactKind.Wearing, Unless(Words.Nothing, cue["prop"])),
        [Verb.DressesIn] = (it, cue) => it.Facts.Set(cue["who"], FactKind.Outfit, cue["outfit"]),
        [Verb.TurnsInto] = (it, cue) => it.Facts.Set(cue["who"], FactKind.Form, Unless(cue["who"], cue["figure"])),
        [Verb.Becomes] = (it, cue) => it.Facts.Set(cue["name"], FactKind.Form, Unless(cue["name"], cue["look"])),
        [Verb.IsGone] = (it, cue) => it.Facts.With(new Fact(cue["name"], FactKind.Mark, Words.Gone)),
        [Verb.Remember] = (it, cue) => it.Facts.With(new Fact("", FactKind.Mark, cue["mark"])),
        [Verb.RememberThat] = (it, cue) => it.Facts.With(new Fact(cue["subject"], FactKind.Mark, cue["mark"])),
        [Verb.Forget] = (it, cue) => it.Facts.Without(new Fact("", FactKind.Mark, cue["mark"])),
        [Verb.ForgetThat] = (it, cue) => it.Facts.Without(new Fact(cue["subject"], FactKind.Mark, cue["mark"])),
        [Verb.Finish] = (it, _) => it.Facts.Set("", FactKind.Ending, nameof(Ending.Finish)),
        [Verb.Fail] = (it, _) => it.Facts.Set("", FactKind.Ending, nameof(Ending.Fail)),
        [Verb.Save] = (it, cue) => it.Facts.With(new Fact("", FactKind.Saved, cue["key"])),
        [Verb.CarryOn] = (it, _) =>
        {
            // PlayWritten clears this flag just before it plays an outcome, so setting it here
            // lets the search go on to the next one.
            it._carriesOn = true;
            return it.Facts;
        },
    };

    /// <summary>
    /// Apply indexes this by Verb.Id, so it relies on Verb.All listing the verbs in the order of
    /// their ids, from 0. Null means that the verb changes no facts.
    /// </summary>
    private static readonly Func<Rehearsal, Cue, Facts>?[] EffectOf =
        [.. Verb.All.Select(verb => Effects.GetValueOrDefault(verb))];

    private readonly SharedScript _stock = World.Get<SharedScript>();
    private readonly Lighting _lighting = new();
    /// <summary>
    /// Kept from picture to picture. Repeated steps then share one array of words, which Cue.Equals
    /// recognises without comparing word by word, so a stored array must not be changed.
    /// </summary>
    private readonly Dictionary<(Step.Basic, Bindings), string[]> _filled = new(new SameStepAndValues());
    private Situation _now = new("", 0, [], Facts.None);
    private bool _carriesOn;

    public List<Cue> Cues { get; } = [];

    public List<Outcome> Outcomes { get; } = [];

    private Facts Facts => _now.Facts;

    /// <summary>Whether the rehearsal knows what the verb does to the story.</summary>
    internal static bool Knows(Verb verb) => Effects.ContainsKey(verb);

    /// <summary>
    /// Begins from whatever _now holds, which is Facts.None only before the first Rehearse. Cues
    /// listed here are cleared by that call.
    /// </summary>
    public Facts Start()
    {
        Play(story.Start, Bindings.None);
        return _now.Facts;
    }

    /// <summary>Fills <see cref="Cues"/> and <see cref="Outcomes"/>, and answers what is true afterwards.</summary>
    public Facts Rehearse(int index, string?[] figures, Facts before)
    {
        var picture = story.Pictures[index];
        Cues.Clear();
        Outcomes.Clear();
        _now = new Situation(picture.Name, index + 1, figures, before);
        // Must come before Open, whose steps may already put up lights or darken the picture.
        _lighting.Begin(picture, figures, before);
        Open(picture);
        // Take.Setting reads up to this cue, so all that puts up the picture has to be listed
        // before it and all that happens in it after.
        Cues.Add(new Cue(Verb.Curtain, []));

        // Both lists share the flag: a picture's outcome that does not carry on also keeps those
        // of story.Anywhere from playing.
        _carriesOn = true;
        PlayWritten(picture.Outcomes);
        PlayWritten(story.Anywhere);
        // Read before the habits play, so facts that habits change are not passed on to the next
        // picture.
        var after = _now.Facts;
        if (Outcomes.Count == 0)
        {
            FollowHabits(picture);
        }

        // Plot takes locked actors out before it calls Rehearse, so an actor freed here can take
        // part from the next picture on. A lock later in the list already sees those freed before
        // it.
        foreach (var (actor, freed) in story.Locks)
        {
            if (freed.Match(_now with { Facts = after }, Bindings.None) is not null)
            {
                after = after.With(new Fact(actor, FactKind.Free, ""));
            }
        }

        return after;
    }

    private void Open(Picture picture)
    {
        var facts = _now.Facts;
        foreach (var who in _now.Figures)
        {
            if (who is null)
            {
                continue;
            }

            // Added directly, not through Apply, because these facts hold already and the lighting
            // has read them in Begin. The words must keep this order.
            Cues.Add(new Cue(Verb.Enter,
            [
                who, facts[who, FactKind.Form] ?? who, facts[who, FactKind.Outfit] ?? "",
                facts[who, FactKind.Holding] ?? Words.Nothing, facts[who, FactKind.Wearing] ?? Words.Nothing,
            ]));
        }

        Play(picture.Set, Bindings.None);
        ForEachFigure((_, who) =>
        {
            Play(_stock.Arriving, who);
            Play(story.Arriving, who);
        });
    }

    private void PlayWritten(IReadOnlyList<Outcome> outcomes)
    {
        // With a slot empty, only outcomes whose condition allows gaps are tried.
        var isFull = _now.IsFull;
        for (var i = 0; i < outcomes.Count && _carriesOn; i++)
        {
            var outcome = outcomes[i];
            if ((isFull || outcome.Condition.AllowsGaps)
                && outcome.Condition.Match(_now, Bindings.None) is { } bindings)
            {
                // Has to precede Play, or it would undo a carry-on in the script. If A, B and C
                // all match and only A carries on, A and B play and C does not.
                _carriesOn = false;
                Outcomes.Add(outcome);
                Play(outcome.Script, bindings);
            }
        }
    }

    private void FollowHabits(Picture picture)
    {
        // A full picture of several figures plays at most one meeting, and nobody waits even if no
        // meeting matches. A full picture with a single slot goes on to the waiting habits.
        if (_now.IsFull && _now.Figures.Length > 1)
        {
            PlayFirst(_stock.Meetings, Bindings.None);
            return;
        }

        ForEachFigure((slot, who) =>
        {
            if (picture.Spots[slot].IsOpen)
            {
                PlayFirst(_stock.Waiting, who);
            }
        });
    }

    private void PlayFirst(Outcome[] outcomes, Bindings given)
    {
        // These outcomes are not added to Outcomes, which stays empty when habits are followed.
        foreach (var outcome in outcomes)
        {
            if (outcome.Condition.Match(_now, given) is { } bindings)
            {
                Play(outcome.Script, bindings);
                return;
            }
        }
    }

    /// <summary>
    /// Strands are shown together but worked out in slot order, so a later figure's conditions see
    /// what an earlier one changed. An empty slot gets no strand: fox, null, owl gives two.
    /// </summary>
    private void ForEachFigure(Action<int, Bindings> play)
    {
        Cues.Add(Fork);
        for (var slot = 0; slot < _now.Figures.Length; slot++)
        {
            if (_now.Figures[slot] is not { } figure)
            {
                continue;
            }

            play(slot, Bindings.None.With(Who, figure));
            Cues.Add(Strand);
        }

        Cues.Add(Join);
    }

    private void Play(Step step, Bindings bindings)
    {
        switch (step)
        {
            case Step.Basic basic:
                // Without variables the cue shares the step's own array, so nobody may write to a
                // cue's words.
                var words = basic.HasVariables ? Fill(basic, bindings) : basic.Fillers;
                Apply(new Cue(basic.Verb, words, basic.Source));
                break;
            case Step.InOrder sequence:
                foreach (var next in sequence.Steps)
                {
                    Play(next, bindings);
                }

                break;
            case Step.Together together:
                Cues.Add(Fork);
                foreach (var strand in together.Steps)
                {
                    Play(strand, bindings);
                    Cues.Add(Strand);
                }

                Cues.Add(Join);
                break;
            // When the condition does not match, no case applies and nothing is played. What it
            // binds is known only inside Then.
            case Step.If choice when choice.Condition.Match(_now, bindings) is { } more:
                Play(choice.Then, more);
                break;
        }
    }

    private string[] Fill(Step.Basic step, Bindings bindings)
    {
        if (_filled.TryGetValue((step, bindings), out var words))
        {
            return words;
        }

        words = new string[step.Fillers.Length];
        for (var i = 0; i < words.Length; i++)
        {
            var kind = step.Verb.Kinds[i];
            // Text is for reading, so a cast name is capitalised and "old-well" becomes "old
            // well". Other kinds keep the bare name, by which facts and places are looked up.
            words[i] = Words.Substitute(step.Fillers[i], variable => bindings[variable] switch
            {
                null => throw new DataException(step.Source, $"the condition does not say what {variable} is."),
                var name when kind != WordKind.Text => name,
                var name => story.Cast.Contains(name) ? Words.Capitalised(name) : name.Replace('-', ' '),
            });
            if (words[i] != step.Fillers[i])
            {
                Vocabulary.Check(kind, words[i], step.Source);
            }
        }

        return _filled[(step, bindings)] = words;
    }

    private void Apply(Cue cue)
    {
        // A prop is put up as it looks by now.
        if (cue.Verb == Verb.Put)
        {
            // Builds a new array, leaving the step's shared one alone. The look goes last and must
            // be there before Lighting.Note reads it.
            cue = cue with { Words = [.. cue.Words, Facts[cue["prop"], FactKind.Form] ?? cue["prop"]] };
        }

        if (EffectOf[cue.Verb.Id] is { } effect)
        {
            _now = _now with { Facts = effect(this, cue) };
        }

        if (cue.Verb.Shown)
        {
            Cues.Add(cue);
            if (_lighting.Note(cue))
            {
                // Conditions later in the same picture are matched against this, so it is reckoned
                // again as soon as a shown step may have changed it.
                _now = _now with { Unseen = _lighting.Unseen(_now.Figures) };
            }
        }
    }

    /// <summary>
    /// Null stands for the plain state: an actor who turns back into himself has no form, and Open
    /// falls back to his name.
    /// </summary>
    private static string? Unless(string plain, string word) => word == plain ? null : word;

    private sealed class SameStepAndValues : IEqualityComparer<(Step.Basic Step, Bindings Values)>
    {
        /// <summary>
        /// Steps are compared by identity, so two steps written alike are filled and checked
        /// separately, each with its own source for errors.
        /// </summary>
        public bool Equals((Step.Basic Step, Bindings Values) a, (Step.Basic Step, Bindings Values) b) =>
            ReferenceEquals(a.Step, b.Step) && a.Values == b.Values;

        public int GetHashCode((Step.Basic Step, Bindings Values) key) =>
            System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(key.Step) ^ key.Values.Value.GetHashCode();
    }
}
