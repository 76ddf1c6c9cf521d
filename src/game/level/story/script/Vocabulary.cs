/*
 * Checks the words of a story script against what the game has: the files of the resource library,
 * the sound table, the figures' clips and the table of curves. Check decides by the kind of gap
 * what the word should have been, returns quietly if it is that, and otherwise throws the refusal
 * that Unknown builds. Names supplies the candidates for the "nearest name" offer, and Check asks
 * for them only once a word has failed.
 */
using Brambleway.Engine.Rigs;

namespace Brambleway.Game.Level.Story.Script;

/// <summary>Knows which figures, props, clips, sounds and effects there are for stories to name.</summary>
internal static class Vocabulary
{
    /// <summary>
    /// The folder names end in a slash because Exists joins them straight to a name and Files cuts
    /// off exactly their length.
    /// </summary>
    public const string Figures = "rigs/Cast/";
    public const string Props = "Props/";
    public const string Backdrops = "Backdrops/";
    public const string Effects = "Particles/";

    /// <summary>The key under which the refusal of a word keeps that word; its kind is under the kind's name.</summary>
    public const string WordKey = "word";

    /// <summary>
    /// Check and Names both read this table, so a new entry is accepted and offered at once. Case
    /// matters.
    /// </summary>
    public static IReadOnlyDictionary<string, Curve> Curves { get; } = new Dictionary<string, Curve>
    {
        ["smoothly"] = Curve.Smooth,
        ["steadily"] = Curve.Linear,
        ["accelerating"] = Curve.Accelerating,
        ["slowing"] = Curve.Slowing,
    };

    public static bool IsFigure(string word) => Exists(Figures, word, ".yaml");

    /// <summary>
    /// A trailing 2 to 9 is dropped first, so "stool2" counts as a prop when there is a picture
    /// "stool".
    /// </summary>
    public static bool IsProp(string word) => Exists(Props, Words.PictureOf(word), ".svg");

    /// <summary>
    /// Kinds without a case of their own, such as Who, Thing and Word, pass unchecked.
    /// </summary>
    public static void Check(WordKind kind, string word, DataSource source)
    {
        // Null means that the word will do. Quoted text needs at least one character between its
        // quotes, while empty braces pass as values.
        var expected = kind switch
        {
            WordKind.Prop when word != Words.Nothing && !IsProp(word) => $"a picture in {Props}",
            WordKind.Figure when !IsFigure(word) => $"a figure in {Figures}",
            WordKind.Backdrop when !Exists(Backdrops, word, ".svg") => $"a picture in {Backdrops}",
            WordKind.Effect when !Exists(Effects, word, ".yaml") => $"an effect in {Effects}",
            WordKind.Sound when SoundTemplateData.Instance.Tem("Common", word) is null => "a sound of the sound table",
            WordKind.Clip when !Animator.Knows(Resources.Require<ClipSet>("rigs/Figure/Clips"), word) =>
                "a clip or a face of the figures",
            WordKind.Place when Place.Parse(word) is null =>
                $"a place such as 120,40 or granny.hand+0,20 (the parts are {string.Join(", ", Place.Parts)})",
            WordKind.Number when !Words.IsNumber(word, out _) => "a number",
            WordKind.Curve when !Curves.ContainsKey(word) => $"one of {string.Join(", ", Curves.Keys)}",
            WordKind.Text when word is not ['"', _, .., '"'] => "words in double quotes",
            WordKind.Values when word is not ['{', .., '}'] => "values in braces",
            _ => null,
        };
        if (expected is not null)
        {
            var refusal = Unknown(source, expected, word, Names(kind));
            // Unknown has already stored the word. With the kind beside it, a handler can read
            // both without taking the message apart.
            refusal.Data[nameof(WordKind)] = kind;
            throw refusal;
        }
    }

    /// <summary>A refusal of a word that offers the nearest of the names it could have been.</summary>
    public static DataException Unknown(DataSource source, string expected, string word, IEnumerable<string> names) =>
        new(source, $"expected {expected}, found '{word}'.{Nearest.Offer(word, names)}")
        {
            Data = { [WordKey] = word },
        };

    /// <summary>Every name that a gap of that kind can take, or none where that is not a list.</summary>
    public static IEnumerable<string> Names(WordKind kind) => kind switch
    {
        WordKind.Prop => Files(Props, ".svg"),
        WordKind.Figure => Files(Figures, ".yaml"),
        WordKind.Backdrop => Files(Backdrops, ".svg"),
        WordKind.Effect => Files(Effects, ".yaml"),
        WordKind.Sound => SoundTemplateData.Instance.Lis("Common").Select(sound => sound.key.Split(':')[^1]),
        WordKind.Clip => Resources.Require<ClipSet>("rigs/Figure/Clips").Clips.Select(clip => clip.Name),
        WordKind.Curve => Curves.Keys,
        _ => [],
    };

    /// <summary>
    /// A further slash after the folder means a subfolder, whose files are left out.
    /// </summary>
    private static IEnumerable<string> Files(string folder, string extension) =>
        from file in Resources.Library.Files
        where file.Extension == extension && file.Path.StartsWith(folder, StringComparison.Ordinal)
        let name = file.Path[folder.Length..]
        where !name.Contains('/')
        select name;

    private static bool Exists(string folder, string name, string extension) =>
        Resources.Library.FindFile(folder + name + extension) is not null;
}
