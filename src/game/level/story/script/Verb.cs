namespace Brambleway.Game.Level.Story.Script;

/// <summary>
/// A basic step, which every recipe comes down to: its wording, with a named gap for each word that it takes, and what
/// it does. The <c>Director</c> stages the steps that are shown, and the <c>Rehearsal</c> notes what the lasting ones
/// change; a step that is neither only steers the rehearsal.
/// </summary>
/// <remarks>
/// A gap is written "$name:kind", where the kind is a <see cref="WordKind"/>; "$place" is short for "$place:place".
/// </remarks>
internal sealed class Verb
{
    private static readonly List<Verb> Declared = [];

    private readonly string[] _gaps;

    /// <param name="wording">Null for a verb that is never written.</param>
    /// <param name="filledIn">Gaps after the written ones, which the rehearsal fills.</param>
    private Verb(
        string name, string? wording, bool shown = true, bool lasting = false, string? recalled = null,
        string filledIn = "")
    {
        (Name, Id) = (name, Declared.Count);
        (Shown, Lasting, Recalled) = (shown, lasting, recalled);
        var words = $"{wording} {filledIn}".Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var gaps = Array.FindAll(words, Words.IsVariable);
        _gaps = Array.ConvertAll(gaps, gap => gap[1..].Split(':')[0]);
        Kinds = Array.ConvertAll(gaps, gap => Enum.Parse<WordKind>(gap.Split(':')[^1].TrimStart('$'), true));
        if (wording is not null)
        {
            Phrase = new Phrase(string.Join(' ', wording.Split(' ').Select(word => word.Split(':')[0])));
        }

        Declared.Add(this);
    }

    public static Verb Does { get; } = new(nameof(Does), "$who does $clip");
    public static Verb Says { get; } = new(nameof(Says), "$who says $line:text");
    public static Verb Faces { get; } = new(nameof(Faces), "$who faces $place");
    public static Verb FacesAway { get; } = new(nameof(FacesAway), "$who faces away from $place");
    public static Verb Travels { get; } =
        new(nameof(Travels), "$who travels to $place at $speed:number doing $gait:clip");
    public static Verb PassesBehind { get; } =
        new(nameof(PassesBehind), "$who travels behind $thing at $speed:number doing $gait:clip");
    public static Verb PassesInFront { get; } =
        new(nameof(PassesInFront), "$who travels in front of $thing at $speed:number doing $gait:clip");
    public static Verb Holds { get; } = new(nameof(Holds), "$who holds $prop", lasting: true);
    public static Verb BringsOut { get; } = new(nameof(BringsOut), "$who brings out $prop");
    public static Verb PutsAway { get; } = new(nameof(PutsAway), "$who puts it away");
    public static Verb Wears { get; } = new(nameof(Wears), "$who wears $prop", lasting: true);
    public static Verb DressesIn { get; } =
        new(nameof(DressesIn), "$who dresses in $outfit:word", lasting: true, recalled: "outfit");
    public static Verb TurnsInto { get; } = new(nameof(TurnsInto), "$who is now $figure", lasting: true);
    public static Verb SnapsOut { get; } = new(nameof(SnapsOut), "$who snaps out of it");

    /// <summary>The rehearsal fills in the look: the prop's own, unless an earlier picture changed it.</summary>
    public static Verb Put { get; } = new(nameof(Put), "put $prop at $place", filledIn: "$look:prop");
    public static Verb Extra { get; } = new(nameof(Extra), "extra $figure as $name:word at $place");
    public static Verb Becomes { get; } =
        new(nameof(Becomes), "$name:word becomes $look:prop", lasting: true, recalled: "look");
    public static Verb IsGone { get; } = new(nameof(IsGone), "$name:word is gone", lasting: true);
    public static Verb Hide { get; } = new(nameof(Hide), "hide $thing");
    public static Verb Show { get; } = new(nameof(Show), "show $thing");
    public static Verb Moves { get; } = new(nameof(Moves), "$thing moves to $place in $seconds:number $curve");
    public static Verb Flies { get; } =
        new(nameof(Flies), "$thing flies to $place in $seconds:number arcing $height:number");
    public static Verb Turns { get; } =
        new(nameof(Turns), "$thing turns to $degrees:number in $seconds:number $curve");
    public static Verb Scales { get; } = new(nameof(Scales), "$thing scales to $scale:number in $seconds:number");
    public static Verb Depth { get; } = new(nameof(Depth), "$thing has depth $depth:number");
    public static Verb Swings { get; } = new(nameof(Swings), "$item swings freely");
    public static Verb Tumbles { get; } = new(nameof(Tumbles), "$item tumbles at $across:number $up:number");
    public static Verb EffectOn { get; } = new(nameof(EffectOn), "effect $effect on $who");
    public static Verb EffectAt { get; } = new(nameof(EffectAt), "effect $effect at $place");
    public static Verb Sound { get; } = new(nameof(Sound), "sound $sound");
    public static Verb Buzz { get; } = new(nameof(Buzz), "buzz");
    public static Verb Wait { get; } = new(nameof(Wait), "wait $seconds:number");
    public static Verb Dark { get; } = new(nameof(Dark), "dark $darkness:number");
    public static Verb Camera { get; } =
        new(nameof(Camera), "camera goes to $place zoomed $closer:number in $seconds:number");
    public static Verb Backdrop { get; } = new(nameof(Backdrop), "backdrop becomes $backdrop");
    public static Verb Task { get; } = new(nameof(Task), "task $task:word $values");

    // These leave nothing to be seen.
    public static Verb Remember { get; } =
        new(nameof(Remember), "remember $mark:word", shown: false, lasting: true, recalled: "mark");
    public static Verb RememberThat { get; } = new(
        nameof(RememberThat), "remember $subject:word is $mark:word", shown: false, lasting: true, recalled: "mark");
    public static Verb Forget { get; } = new(nameof(Forget), "forget $mark:word", shown: false, lasting: true);
    public static Verb ForgetThat { get; } =
        new(nameof(ForgetThat), "forget $subject:word is $mark:word", shown: false, lasting: true);
    public static Verb Finish { get; } = new(nameof(Finish), "finish", shown: false, lasting: true);
    public static Verb Fail { get; } = new(nameof(Fail), "fail", shown: false, lasting: true);
    public static Verb Save { get; } = new(nameof(Save), "save $key:word", shown: false, lasting: true);
    public static Verb CarryOn { get; } = new(nameof(CarryOn), "carry on", shown: false);

    // The rest are never written: they give a flat list of cues its shape.

    /// <summary>A slot's figure appears as earlier pictures left it.</summary>
    public static Verb Enter { get; } =
        new(nameof(Enter), null, filledIn: "$who:word $form:figure $outfit:word $held:prop $worn:prop");

    /// <summary>The picture is set, and what follows is its outcome.</summary>
    public static Verb Curtain { get; } = new(nameof(Curtain), null);

    /// <summary>Strands that run side by side begin here, each end with a <see cref="Strand"/>, and join.</summary>
    public static Verb Fork { get; } = new(nameof(Fork), null);
    public static Verb Strand { get; } = new(nameof(Strand), null);
    public static Verb Join { get; } = new(nameof(Join), null);

    public static IReadOnlyList<Verb> All => Declared;

    /// <summary>Those that a script may use.</summary>
    public static IEnumerable<Verb> Written => Declared.Where(verb => verb.Phrase is not null);

    public string Name { get; }

    /// <summary>Its place among all verbs, which gives cues a cheap hash.</summary>
    public int Id { get; }

    /// <summary>Null for a verb that is never written.</summary>
    internal Phrase? Phrase { get; }

    /// <summary>What may stand in each gap, in the order of the wording.</summary>
    public WordKind[] Kinds { get; }

    /// <summary>Whether it is staged, so that its cue goes into the take.</summary>
    public bool Shown { get; }

    /// <summary>Whether what it changes carries over to later pictures.</summary>
    public bool Lasting { get; }

    /// <summary>The gap whose word a condition can ask about: "finn is 02", "lamp is lamp-lit", "stolen".</summary>
    public string? Recalled { get; }

    /// <summary>The names of its gaps, in the order of the words of its cues.</summary>
    public IReadOnlyList<string> Gaps => _gaps;

    /// <summary>Where the named gap is among the words of a cue; a name that it lacks is a slip of ours.</summary>
    public int Gap(string name) => Array.IndexOf(_gaps, name) is >= 0 and var index
        ? index
        : throw new ArgumentException($"the step '{this}' has no gap '{name}'.", nameof(name));

    public override string ToString() => Phrase?.ToString() ?? Name;
}
