/*
 * Turns the data of a story file into a StoryFile. Check runs the constructor, which reads the
 * steps and the cast, and then ReadStory, which needs both. Mistakes that leave the rest readable
 * go through Noting into one list shared with the ScriptReader; those that do not are thrown, and
 * end the reading of a picture or of the whole story. Check gives a story only when that list is
 * empty, and Read throws the list's first mistake.
 */
using Brambleway.Game.Level.Story.Script;
using Brambleway.Game.Level.Story.Staging;

namespace Brambleway.Game.Level.Story;

/// <summary>Reads a story file, refusing any mistake with its file and line.</summary>
public sealed class StoryReader
{
    private const int MostActors = 5;
    private const int MostSlots = 3;

    private readonly DataMap _data;
    private readonly ScriptReader _scripts;
    private readonly List<string> _cast;
    private readonly List<DataException> _mistakes;

    // A misspelt actor would only be refused again wherever he is named.
    private readonly bool _castIsSound;

    /// <summary>
    /// A mistake thrown here, such as a missing cast, ends the whole reading, because nothing after
    /// it can be checked without the cast.
    /// </summary>
    private StoryReader(DataNode data, List<DataException> mistakes)
    {
        _mistakes = mistakes;
        _data = data.AsMap();
        _scripts = new ScriptReader(
            [.. StepRecipe.ReadAll(_data["steps"]), .. World.Get<SharedScript>().Recipes],
            mistakes);
        _scripts.Noting(() => _data.Allow(
            "goal", "tip", "cast", "solution", "guide", "locked", "replace", "start", "arriving", "steps", "pictures",
            "anywhere", "music"));
        var cast = _data.Require("cast");
        var before = mistakes.Count;
        // A refused actor still keeps his place under the name as written, so the icon indices of
        // those after him do not shift.
        _cast =
            [.. cast.AsList().Select(actor => _scripts.Noting(() => Word(WordKind.Figure, actor)) ?? actor.AsText())];
        if (_cast.Count is 0 or > MostActors || _cast.Distinct().Count() < _cast.Count)
        {
            throw cast.Expected($"1 to {MostActors} different actors");
        }

        _castIsSound = mistakes.Count == before;
    }

    public static StoryFile Read(DataNode data) => Check(data, out var mistakes) ?? throw mistakes[0];

    /// <summary>Reads on past mistakes to find them all, in the order of the file; no story if there are any.</summary>
    public static StoryFile? Check(DataNode data, out List<DataException> mistakes)
    {
        // A lambda cannot capture an out parameter, so a second name is given to the same list.
        var found = mistakes = [];
        var story = Noted(() => new StoryReader(data, found).ReadStory());
        return mistakes.Count == 0 ? story : null;

        StoryFile? Noted(Func<StoryFile> read)
        {
            try
            {
                return read();
            }
            catch (DataException mistake)
            {
                // A thrown mistake may stand on an earlier line than those already noted, so the
                // list is sorted again.
                found.Add(mistake);
                InOrder(found);
                return null;
            }
        }
    }

    private static void InOrder(List<DataException> mistakes)
    {
        // The sort is stable: mistakes on one line stay in the order they were found.
        List<DataException> sorted = [.. mistakes.OrderBy(mistake => mistake.Where.Line)];
        // Refilled in place, because the script reader and Check hold this same list.
        mistakes.Clear();
        mistakes.AddRange(sorted);
    }

    private static string Word(WordKind kind, DataNode node)
    {
        Vocabulary.Check(kind, node.AsText(), node.Source);
        return node.AsText();
    }

    private StoryFile ReadStory()
    {
        var written = _data.Require("pictures").AsMap();
        if (written.Entries.Count is 0 or > Panel.Most)
        {
            throw written.Error($"expected 1 to {Panel.Most} pictures, found {written.Entries.Count}.");
        }

        // This query is lazy. ToList below runs it once; running it again would read the pictures
        // again and note their mistakes twice.
        var read = written.Entries.Select(entry => _scripts.Noting(() => ReadPicture(entry, written.Entries.Count)));
        var pictures = read.ToList();
        // A refused picture is null here and does not match, so it is not blamed for its slots as
        // well.
        if (pictures is [.., { } last] && !last.Spots.Any(spot => spot.IsOpen))
        {
            _mistakes.Add(
                written.Entries[^1].Key.Error("the last picture needs an open slot, which will carry the ending."));
        }

        var goal = _scripts.Noting(() => _data.Require("goal").AsText());
        var tip = _scripts.Noting(() => _data["tip"]?.AsText());
        var solution = _data.Require("solution");
        // The solution is checked against the cast and the spots of every picture, so with any of
        // them refused it would be blamed for their mistakes.
        var arrangement = _castIsSound && !pictures.Contains(null)
            ? _scripts.Noting(() => ReadArrangement(solution, pictures!))
            : null;
        var guide = _scripts.Noting(() => _data["guide"]?.AsFlag());
        var music = _data["music"] is { } tune ? _scripts.Noting(() => ReadMusic(tune)) : null;
        var anywhere = _scripts.ReadOutcomes(_data["anywhere"]);
        var replacement = _data["replace"] is { } replace ? _scripts.Noting(() => ReadReplacement(replace)) : null;
        var locks = new Dictionary<string, Condition>();
        // A missing or refused "locked" gives no entries, and the loop is passed over.
        foreach (var entry in _scripts.Noting(() => _data["locked"]?.AsMap().Entries) ?? [])
        {
            // Noted entry by entry, so one bad lock does not hide the next. OfType leaves out the
            // refused pictures, which are null.
            _scripts.Noting(() => locks[ReadLockedActor(entry.Key, pictures.OfType<Picture>())] =
                _scripts.ReadCondition(entry.Value.AsText(), entry.Value.Source));
        }

        var start = _scripts.Read(_data["start"]);
        var arriving = _scripts.Read(_data["arriving"]);
        // What a condition waits for may be missing only because a mistake above kept it from being read.
        InOrder(_mistakes);
        if (_castIsSound)
        {
            _scripts.CheckConditions(_cast, [.. pictures.OfType<Picture>().Select(picture => picture.Name)]);
        }

        // The fallbacks serve two cases: an optional part that was left out, and a part that was
        // refused. In the second the story may hold nulls, but Check drops it because the list has
        // a mistake.
        return new StoryFile
        {
            Goal = goal ?? "",
            GoalSource = _data["goal"]?.Source ?? _data.Source,
            Tip = tip ?? "",
            TipSource = _data["tip"]?.Source ?? _data.Source,
            Cast = _cast,
            Pictures = pictures!,
            Solution = arrangement!,
            SolutionSource = solution.Source,
            HasGuide = guide ?? false,
            Music = music ?? StoryFile.UsualMusic,
            Anywhere = anywhere,
            Replacement = replacement,
            Locks = locks,
            Start = start,
            Arriving = arriving,
        };
    }

    private static string ReadMusic(DataNode tune)
    {
        var name = Word(WordKind.Sound, tune);
        // Word goes first to check the name, since the table's row is used here without a null
        // check.
        return SoundTemplateData.Instance.Tem("Common", name)!.IsLoop
            ? name
            : throw tune.Expected("a sound of the sound table that loops, as music");
    }

    private Picture ReadPicture(DataEntry entry, int pictureCount)
    {
        var data = entry.Value.AsMap();
        _scripts.Noting(() => data.Allow("caption", "backdrop", "zoom", "slots", "set", "outcomes"));
        var slots = data.Require("slots").AsList();
        // Thrown rather than noted: the usual places below depend on a count in range. ReadStory
        // notes it and goes on to the next picture.
        if (slots.Count is 0 or > MostSlots)
        {
            throw slots.Expected($"1 to {MostSlots} slots");
        }

        // A missing or unreadable zoom falls back to the usual one for this number of pictures.
        var zoom = _scripts.Noting(() => data["zoom"]?.AsFloat()) ?? Panel.UsualZoom(pictureCount);
        if (zoom is < 1 or > 2)
        {
            // Added without a throw, so that the slots and outcomes are still read.
            _mistakes.Add(data.Require("zoom").Expected("a number from 1 to 2"));
        }

        var usual = Panel.UsualPlaces(pictureCount, slots.Count);
        // A refused slot becomes an open spot at its usual place, which keeps the count and the
        // slot indices right for later checks.
        List<Spot> spots =
        [
            .. slots.Select((slot, index) =>
                _scripts.Noting(() => ReadSpot(slot, index, usual[index])) ?? new(new(usual[index], 0), index > 0, 0)),
        ];
        // Open spots are left out first, because they all share the index 0 and would count as one
        // actor standing twice.
        if (spots.Where(spot => !spot.IsOpen).CountBy(spot => spot.Fixed).Any(actor => actor.Value > 1))
        {
            _mistakes.Add(slots.Error("an actor can stand in a picture only once."));
        }

        // Without a backdrop of its own, the picture's key is taken as the backdrop's name and
        // checked the same way.
        var backdrop = _scripts.Noting(() => Word(WordKind.Backdrop, data["backdrop"] ?? entry.Key)) ?? entry.Name;
        var caption = _scripts.Noting(() => data.Require("caption"));
        return new Picture(entry.Name, caption?.AsText() ?? "", backdrop, zoom, spots)
        {
            CaptionSource = caption?.Source ?? entry.Key.Source,
            Set = _scripts.Read(data["set"]),
            Outcomes = _scripts.ReadOutcomes(data["outcomes"]),
        };
    }

    /// <summary>
    /// Takes the line apart from its end. With the cast mabel, granny, "granny at 120 facing left"
    /// first loses "facing left", then "at 120", and leaves "granny", which is Fixed 2. By default
    /// the first slot faces right and the others left.
    /// </summary>
    private Spot ReadSpot(DataNode node, int index, float usualX)
    {
        var words = Words.Split(node.AsText());
        var spot = new Spot(new Vector2(usualX, 0), FacesLeft: index > 0, Fixed: 0);
        if (words is [.. var rest, "facing", ("left" or "right") and var side])
        {
            (words, spot) = (rest, spot with { FacesLeft = side == "left" });
        }

        // Only a place without an anchor will do. Any other leaves the words as they are, and the
        // check below refuses them.
        if (words is [var first, "at", var at] && Place.Parse(at) is { Anchor: null } place)
        {
            (words, spot) = ([first], spot with { Position = place.Offset });
        }

        // For "open" IndexOf gives -1, so Fixed becomes 0, the mark of an open spot.
        return words is [var who] && (who == "open" || _cast.Contains(who))
            ? spot with { Fixed = _cast.IndexOf(who) + 1 }
            : throw node.Expected("'open' or one of the cast, perhaps with 'at 120' and 'facing left'");
    }

    private Arrangement ReadArrangement(DataNode node, List<Picture> pictures)
    {
        try
        {
            return Arrangement.Parse(node.AsText(), _cast, pictures);
        }
        catch (FormatException mistake)
        {
            // Parse knows nothing of the file, so its message is given the node's position here
            // and can be noted like the other mistakes.
            throw node.Error(mistake.Message);
        }
    }

    private Replacement ReadReplacement(DataNode node)
    {
        var data = node.AsMap().Allow("saved", "actor", "figure", "outfit", "name");
        var actor = ReadActor(data.Require("actor"));
        var figure = data["figure"] is { } other ? Word(WordKind.Figure, other) : actor;
        // The outfit must belong to the figure that will be shown, which is the actor himself when
        // no other figure is named.
        if (data["outfit"] is { } outfit && !Wardrobe.HasSkin(figure, outfit.AsText()))
        {
            throw outfit.Expected($"one of {figure}'s outfits");
        }

        return new Replacement(
            data.Require("saved").AsText(), actor, figure, data["outfit"]?.AsText(), data["name"]?.AsText());
    }

    private string ReadLockedActor(DataNode node, IEnumerable<Picture> pictures)
    {
        // At least 1, as ReadActor has refused strangers, so an open spot's 0 cannot match it.
        var icon = _cast.IndexOf(ReadActor(node)) + 1;
        return pictures.Any(picture => picture.Spots.Any(spot => spot.Fixed == icon))
            ? throw node.Error($"{node} is fixed in a picture, and so cannot be locked.")
            : node.AsText();
    }

    private string ReadActor(DataNode node) =>
        _cast.Contains(node.AsText()) ? node.AsText() : throw node.Expected("one of the cast");
}
