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

    private StoryReader(DataNode data)
    {
        _data = data.AsMap().Allow(
            "goal", "tip", "cast", "solution", "guide", "locked", "replace", "start", "arriving", "steps", "pictures",
            "anywhere");
        _scripts = new ScriptReader([.. Recipe.ReadAll(_data["steps"]), .. World.Get<Stock>().Recipes]);
        var cast = _data.Require("cast");
        _cast = [.. cast.AsList().Select(actor => Word(WordKind.Figure, actor))];
        if (_cast.Count is 0 or > MostActors || _cast.Distinct().Count() < _cast.Count)
        {
            throw cast.Expected($"1 to {MostActors} different actors");
        }
    }

    public static StoryFile Read(DataNode data) => new StoryReader(data).ReadStory();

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

        var pictures = written.Entries.Select(entry => ReadPicture(entry, written.Entries.Count)).ToList();
        if (!pictures[^1].Spots.Any(spot => spot.IsOpen))
        {
            throw written.Entries[^1].Key.Error("the last picture needs an open slot, which will carry the ending.");
        }

        var solution = _data.Require("solution");
        var story = new StoryFile
        {
            Goal = _data.Require("goal").AsText(),
            Tip = _data["tip"]?.AsText() ?? "",
            Cast = _cast,
            Pictures = pictures,
            Solution = ReadArrangement(solution, pictures),
            SolutionSource = solution.Source,
            HasGuide = _data["guide"]?.AsFlag() ?? false,
            Anywhere = _scripts.ReadOutcomes(_data["anywhere"]),
            Replacement = _data["replace"] is { } replacement ? ReadReplacement(replacement) : null,
            Locks = (_data["locked"]?.AsMap().Entries ?? []).ToDictionary(
                entry => ReadLockedActor(entry.Key, pictures),
                entry => _scripts.ReadCondition(entry.Value.AsText(), entry.Value.Source)),
            Start = _scripts.Read(_data["start"]),
            Arriving = _scripts.Read(_data["arriving"]),
        };
        _scripts.CheckConditions(_cast, pictures.ConvertAll(picture => picture.Name));
        return story;
    }

    private Picture ReadPicture(DataEntry entry, int pictureCount)
    {
        var data = entry.Value.AsMap().Allow("caption", "backdrop", "zoom", "slots", "set", "outcomes");
        var slots = data.Require("slots").AsList();
        if (slots.Count is 0 or > MostSlots)
        {
            throw slots.Expected($"1 to {MostSlots} slots");
        }

        var zoom = data["zoom"]?.AsFloat() ?? Panel.UsualZoom(pictureCount);
        if (zoom is < 1 or > 2)
        {
            throw data.Require("zoom").Expected("a number from 1 to 2");
        }

        var usual = Panel.UsualPlaces(pictureCount, slots.Count);
        List<Spot> spots = [.. slots.Select((slot, index) => ReadSpot(slot, index, usual[index]))];
        if (spots.Where(spot => !spot.IsOpen).CountBy(spot => spot.Fixed).Any(actor => actor.Value > 1))
        {
            throw slots.Error("an actor can stand in a picture only once.");
        }

        var backdrop = Word(WordKind.Backdrop, data["backdrop"] ?? entry.Key);
        return new Picture(entry.Name, data.Require("caption").AsText(), backdrop, zoom, spots)
        {
            Set = _scripts.Read(data["set"]),
            Outcomes = _scripts.ReadOutcomes(data["outcomes"]),
        };
    }

    private Spot ReadSpot(DataNode node, int index, float usualX)
    {
        var words = Words.Split(node.AsText());
        var spot = new Spot(new Vector2(usualX, 0), FacesLeft: index > 0, Fixed: 0);
        if (words is [.. var rest, "facing", ("left" or "right") and var side])
        {
            (words, spot) = (rest, spot with { FacesLeft = side == "left" });
        }

        if (words is [var first, "at", var at] && Place.Parse(at) is { Anchor: null } place)
        {
            (words, spot) = ([first], spot with { Position = place.Offset });
        }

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
            throw node.Error(mistake.Message);
        }
    }

    private Replacement ReadReplacement(DataNode node)
    {
        var data = node.AsMap().Allow("saved", "actor", "figure", "outfit", "name");
        var actor = ReadActor(data.Require("actor"));
        var figure = data["figure"] is { } other ? Word(WordKind.Figure, other) : actor;
        if (data["outfit"] is { } outfit && !Wardrobe.HasSkin(figure, outfit.AsText()))
        {
            throw outfit.Expected($"one of {figure}'s outfits");
        }

        return new Replacement(
            data.Require("saved").AsText(), actor, figure, data["outfit"]?.AsText(), data["name"]?.AsText());
    }

    private string ReadLockedActor(DataNode node, List<Picture> pictures)
    {
        var icon = _cast.IndexOf(ReadActor(node)) + 1;
        return pictures.Any(picture => picture.Spots.Any(spot => spot.Fixed == icon))
            ? throw node.Error($"{node} is fixed in a picture, and so cannot be locked.")
            : node.AsText();
    }

    private string ReadActor(DataNode node) =>
        _cast.Contains(node.AsText()) ? node.AsText() : throw node.Expected("one of the cast");
}
