/*
 * Lists the built-in steps as pairs of a verb and its wording, and works out from the gaps what
 * kind of word each one takes. The table is built once, when the class is first used. Phrase does
 * the matching, word for word, so a step fits a wording only if it has the same number of words.
 */
namespace Brambleway.Game.Level.Story.Script;

/// <summary>The wording of the basic steps. Each gap is named after the <see cref="WordKind"/> that fills it.</summary>
internal static class Grammar
{
    /// <summary>
    /// Wordings may overlap, because ScriptReader takes the fitting one with the most fixed words:
    /// "backdrop becomes lane" fits both "$word becomes $prop" and "backdrop becomes $backdrop",
    /// and the second wins by two fixed words to one.
    /// </summary>
    public static IReadOnlyList<Rule> Rules { get; } =
    [
        new(Verb.Does, "$who does $clip"),
        new(Verb.Says, "$who says $text"),
        new(Verb.Faces, "$who faces $place"),
        new(Verb.FacesAway, "$who faces away from $place"),
        new(Verb.Travels, "$who travels to $place at $number doing $clip"),
        new(Verb.Holds, "$who holds $prop"),
        new(Verb.BringsOut, "$who brings out $prop"),
        new(Verb.PutsAway, "$who puts it away"),
        new(Verb.Wears, "$who wears $prop"),
        new(Verb.DressesIn, "$who dresses in $word"),
        new(Verb.TurnsInto, "$who is now $figure"),
        new(Verb.SnapsOut, "$who snaps out of it"),
        new(Verb.Put, "put $prop at $place"),
        new(Verb.Extra, "extra $figure as $word at $place"),
        new(Verb.Becomes, "$word becomes $prop"),
        new(Verb.IsGone, "$word is gone"),
        new(Verb.Hide, "hide $thing"),
        new(Verb.Show, "show $thing"),
        new(Verb.Moves, "$thing moves to $place in $number $curve"),
        new(Verb.Flies, "$thing flies to $place in $number arcing $number"),
        new(Verb.Turns, "$thing turns to $number in $number $curve"),
        new(Verb.Scales, "$thing scales to $number in $number"),
        new(Verb.Depth, "$thing has depth $number"),
        new(Verb.Swings, "$item swings freely"),
        new(Verb.Tumbles, "$item tumbles at $number $number"),
        new(Verb.EffectOn, "effect $effect on $who"),
        new(Verb.EffectAt, "effect $effect at $place"),
        new(Verb.Sound, "sound $sound"),
        new(Verb.Buzz, "buzz"),
        new(Verb.Wait, "wait $number"),
        new(Verb.Dark, "dark $number"),
        new(Verb.Camera, "camera goes to $place zoomed $number in $number"),
        new(Verb.Backdrop, "backdrop becomes $backdrop"),
        new(Verb.Task, "task $word $values"),
        new(Verb.Remember, "remember $word"),
        new(Verb.RememberThat, "remember $word is $word"),
        new(Verb.Forget, "forget $word"),
        new(Verb.ForgetThat, "forget $word is $word"),
        new(Verb.Finish, "finish"),
        new(Verb.Fail, "fail"),
        new(Verb.Save, "save $word"),
        new(Verb.CarryOn, "carry on"),
    ];

    public sealed class Rule
    {
        public Rule(Verb verb, string wording)
        {
            (Verb, Phrase) = (verb, new Phrase(wording));
            // Drops the dollar sign and looks the rest up without regard to case, so "$who faces
            // $place" gives the kinds for who and place. A gap that names no WordKind throws while
            // the table is being built.
            Kinds = Array.ConvertAll(Phrase.Gaps, gap => Enum.Parse<WordKind>(gap[1..], ignoreCase: true));
        }

        public Verb Verb { get; }

        public Phrase Phrase { get; }

        /// <summary>
        /// Runs parallel to the gaps of the phrase, with repeats kept: the wording for Flies ends
        /// in two numbers and has that kind twice.
        /// </summary>
        public WordKind[] Kinds { get; }
    }
}
